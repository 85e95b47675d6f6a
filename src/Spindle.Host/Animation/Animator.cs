using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: each state's clip poses the
/// object and the children its tracks name (position, rotation, scale; colour and sprite through
/// <see cref="IAnimatedVisual"/>). While enabled it advances on scaled game time; a disabled animator
/// moves only when <see cref="Update(float)"/> is called (Update(0) poses the current time at once).
/// </summary>
public class Animator : Component
{
    private Dictionary<int, float> floats = new();
    private Dictionary<int, bool> bools = new();
    private HashSet<int> triggers = new();
    private Dictionary<KeyframeClip, Transform?[]> bindings = new();
    private AnimatorState? state;
    private KeyframeClip? clip;
    private float stateTime;

    public AnimatorController? Controller { get; set; }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the state's name when a non-looping state's clip reaches its end.</summary>
    public event Action<Animator, string>? StateCompleted;

    public AnimatorState? CurrentState => state;

    /// <summary>The hash the parameter and state look-ups use (FNV-1a of the name).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }
        return (int)hash;
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Enters a state; without a normalised time a state already playing goes on and another starts at 0.
    /// Only layer 0 exists (-1 means it too).
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var length = clip?.Duration ?? 0f;
        var normalized = length > 0f ? stateTime / length : 0f;
        return new AnimatorStateInfo(state is null ? 0 : StringToHash(state.Name), normalized, length, state?.Speed ?? 0f, state?.Loop ?? false);
    }

    public void SetTrigger(string name) => triggers.Add(StringToHash(name));

    public void SetTrigger(int hash) => triggers.Add(hash);

    public void ResetTrigger(string name) => triggers.Remove(StringToHash(name));

    public void SetBool(string name, bool value) => bools[StringToHash(name)] = value;

    public void SetBool(int hash, bool value) => bools[hash] = value;

    public bool GetBool(string name) => bools.TryGetValue(StringToHash(name), out var v) && v;

    public void SetFloat(string name, float value) => floats[StringToHash(name)] = value;

    public float GetFloat(string name) => floats.TryGetValue(StringToHash(name), out var v) ? v : 0f;

    /// <summary>Advances the current state by <paramref name="delta"/> seconds (times the speeds), follows transitions and poses the object.</summary>
    public void Update(float delta)
    {
        if (state is null && Controller is { DefaultState.Length: > 0 } c)
            Play(c.DefaultState, 0, 0f);
        if (state is null)
            return;
        FollowTransitions();
        var length = clip?.Duration ?? 0f;
        var before = stateTime;
        stateTime += delta * Speed * state.Speed;
        if (!state.Loop && length > 0f && before < length && stateTime >= length)
        {
            stateTime = length;
            var finished = state;
            Apply();
            StateCompleted?.Invoke(this, finished.Name);
            if (state == finished && finished.Next.Length > 0)
                Play(finished.Next, 0, 0f);
            return;
        }
        Apply();
    }

    protected internal override void Update() => Update(Timing.Time.DeltaTime);

    // The parts every clip poses are looked up while the object is made, not in the frame it first plays.
    protected internal override void Awake()
    {
        if (Controller is not { } c)
            return;
        foreach (var k in c.Clips)
        {
            if (!bindings.ContainsKey(k) && Find(k, warn: false) is { } found)
                bindings[k] = found;
        }
    }

    protected internal override void OnEnable()
    {
        if (state is null && Controller is { DefaultState.Length: > 0 } c)
            Play(c.DefaultState, 0, 0f);
    }

    protected internal override void OnCloned(Component source)
    {
        // A copy poses its own children and keeps its own parameters.
        bindings = new Dictionary<KeyframeClip, Transform?[]>();
        floats = new Dictionary<int, float>(floats);
        bools = new Dictionary<int, bool>(bools);
        triggers = new HashSet<int>(triggers);
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (layer > 0)
        {
            Log.Warning($"Animator on {Name} has no layer {layer}.");
            return;
        }
        var next = Controller?.FindState(hash);
        if (next is null)
        {
            Log.Warning($"Animator on {Name} has no state {name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
            return;
        }
        var restart = next != state || !float.IsNegativeInfinity(normalizedTime);
        state = next;
        clip = next.Clip.Length > 0 ? Controller!.FindClip(next.Clip) : null;
        if (restart)
            stateTime = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * (clip?.Duration ?? 0f);
    }

    private void FollowTransitions()
    {
        var transitions = Controller?.Transitions;
        if (transitions is null)
            return;
        foreach (var t in transitions)
        {
            if (t.From.Length > 0 && t.From != state!.Name)
                continue;
            if (t.To == state!.Name && t.From.Length == 0)
                continue;
            var key = StringToHash(t.Parameter);
            var met = t.Mode switch
            {
                AnimatorConditionMode.Trigger => triggers.Contains(key),
                AnimatorConditionMode.If => bools.TryGetValue(key, out var b) && b,
                AnimatorConditionMode.IfNot => !bools.TryGetValue(key, out var b) || !b,
                AnimatorConditionMode.Greater => floats.TryGetValue(key, out var f) && f > t.Threshold,
                AnimatorConditionMode.Less => floats.TryGetValue(key, out var f) && f < t.Threshold,
                _ => false,
            };
            if (!met)
                continue;
            if (t.Mode == AnimatorConditionMode.Trigger)
                triggers.Remove(key);
            Play(t.To, 0, 0f);
            return;
        }
    }

    private void Apply()
    {
        if (clip is null)
            return;
        var targets = Targets(clip);
        var time = state!.Loop && clip.Duration > 0f ? stateTime % clip.Duration : stateTime;
        for (var i = 0; i < clip.Tracks.Length; i++)
        {
            var target = targets[i];
            if (target is null)
                continue;
            var track = clip.Tracks[i];
            if (track.TrySamplePosition(time, out var position))
                target.LocalPosition = position;
            if (track.TrySampleRotation(time, out var rotation))
                target.LocalEulerAngles = rotation;
            if (track.TrySampleScale(time, out var scale))
                target.LocalScale = scale;
            if (track.Color.Length == 0 && track.Sprite.Length == 0)
                continue;
            var visual = target.GameObject.GetComponent<IAnimatedVisual>();
            if (visual is null)
                continue;
            if (track.TrySampleColor(time, out var color))
                visual.Color = color;
            var sprite = track.SampleSprite(time);
            if (sprite is not null)
                visual.Sprite = Controller!.FindSprite(sprite);
        }
    }

    /// <summary>The transforms a clip's tracks name, found once per clip.</summary>
    private Transform?[] Targets(KeyframeClip c)
    {
        if (bindings.TryGetValue(c, out var found))
            return found;
        found = Find(c, warn: true)!;
        bindings[c] = found;
        return found;
    }

    /// <summary>The clip's targets; without <paramref name="warn"/>, none when a part is missing (it may come later).</summary>
    private Transform?[]? Find(KeyframeClip c, bool warn)
    {
        var found = new Transform?[c.Tracks.Length];
        for (var i = 0; i < found.Length; i++)
        {
            var path = c.Tracks[i].Path;
            found[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (found[i] is not null)
                continue;
            if (!warn)
                return null;
                Log.Warning($"Animator on {Name}: clip {c.Name} names a missing part {path}.");
        }
        return found;
    }
}
