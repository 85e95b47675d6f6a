using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Paths from one object to another: "[Root]" is the object the path starts from, each
/// "&gt; Name" climbs to a parent of that name, a final "&gt; [Scene]" climbs out to the scene's top
/// level, and after the first '/' each "/ Name" descends to a direct child of that name.
/// Tokens are trimmed and empty ones dropped; names are compared exactly. Resolving allocates nothing.
/// </summary>
public static class RelativePathUtil
{
    public const string SelfToken = "[Root]";
    public const string SceneToken = "[Scene]";

    /// <summary>Follows <paramref name="path"/> from <paramref name="self"/>; a blank path is <paramref name="self"/>.</summary>
    public static bool TryResolve(Transform? self, string? path, out Transform? result)
    {
        result = null;
        if (self is null || !self.IsAlive)
            return false;
        if (string.IsNullOrWhiteSpace(path))
        {
            result = self;
            return true;
        }
        var text = path.AsSpan().Trim();
        var slash = text.IndexOf('/');
        var climb = new Tokens(slash < 0 ? text : text[..slash], '>');
        var descend = new Tokens(slash < 0 ? ReadOnlySpan<char>.Empty : text[(slash + 1)..], '/');

        if (!climb.Next(out var token) || !token.SequenceEqual(SelfToken))
            return false;
        var current = self;
        var scene = false;
        while (climb.Next(out token))
        {
            if (token.SequenceEqual(SceneToken))
            {
                if (climb.Next(out _))
                    return false;
                scene = true;
                break;
            }
            current = current.Parent;
            if (current is null || !token.SequenceEqual(current.GameObject.Name))
                return false;
        }

        if (!descend.Next(out token))
        {
            if (scene)
                return false;
            result = current;
            return true;
        }
        if (scene)
        {
            var owner = self.GameObject.Scene;
            if (owner is null || !owner.IsLoaded)
                return false;
            current = null;
            for (var i = 0; i < owner.RootCount; i++)
            {
                var root = owner.GetRootAt(i);
                if (token.SequenceEqual(root.Name))
                {
                    current = root.Transform;
                    break;
                }
            }
            if (current is null)
                return false;
        }
        else
        {
            current = FindDirectChildByName(current, token);
            if (current is null)
                return false;
        }
        while (descend.Next(out token))
        {
            current = FindDirectChildByName(current, token);
            if (current is null)
                return false;
        }
        result = current;
        return true;
    }

    /// <summary>
    /// The path that leads from <paramref name="self"/> to <paramref name="goal"/>: climbing to their
    /// nearest common ancestor (or out to the scene) and descending from there; "" across scenes.
    /// </summary>
    public static string GetRelativePath(Transform? self, Transform? goal)
    {
        if (self is null || goal is null)
            return "";
        var selfScene = self.GameObject.Scene;
        var goalScene = goal.GameObject.Scene;
        if (selfScene is null || goalScene is null || !selfScene.IsLoaded || !goalScene.IsLoaded || selfScene != goalScene)
            return "";

        Transform? common = null;
        for (var t = goal; t is not null && common is null; t = t.Parent)
        {
            if (self.IsChildOf(t))
                common = t;
        }

        var climb = new List<string> { SelfToken };
        var down = new List<string>();
        if (common is null)
        {
            for (var t = self.Parent; t is not null; t = t.Parent)
                climb.Add(t.GameObject.Name);
            climb.Add(SceneToken);
            for (var t = goal; t is not null; t = t.Parent)
                down.Add(t.GameObject.Name);
        }
        else
        {
            if (self != common)
            {
                for (var t = self.Parent; t is not null; t = t.Parent)
                {
                    climb.Add(t.GameObject.Name);
                    if (t == common)
                        break;
                }
            }
            for (var t = goal; t is not null && t != common; t = t.Parent)
                down.Add(t.GameObject.Name);
        }
        down.Reverse();
        var text = string.Join(" > ", climb);
        return down.Count == 0 ? text : text + " / " + string.Join(" / ", down);
    }

    public static int IndexOfSlash(string? path) => path?.IndexOf('/') ?? -1;

    /// <summary>The trimmed, non-empty tokens of <paramref name="segment"/> between <paramref name="separator"/>s.</summary>
    public static List<string> SplitTokens(string? segment, char separator)
    {
        var list = new List<string>();
        if (string.IsNullOrWhiteSpace(segment))
            return list;
        var tokens = new Tokens(segment, separator);
        while (tokens.Next(out var token))
            list.Add(token.ToString());
        return list;
    }

    /// <summary>The first direct child, in child order, named exactly <paramref name="name"/>.</summary>
    public static Transform? FindDirectChildByName(Transform? parent, string name) => FindDirectChildByName(parent, name.AsSpan());

    public static Transform? FindDirectChildByName(Transform? parent, ReadOnlySpan<char> name)
    {
        if (parent is null)
            return null;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (name.SequenceEqual(child.GameObject.Name))
                return child;
        }
        return null;
    }

    /// <summary>Walks the trimmed, non-empty tokens of a span.</summary>
    private ref struct Tokens
    {
        private ReadOnlySpan<char> rest;
        private readonly char separator;
        private bool done;

        public Tokens(ReadOnlySpan<char> text, char separator)
        {
            rest = text;
            this.separator = separator;
            done = text.IsEmpty;
        }

        public bool Next(out ReadOnlySpan<char> token)
        {
            while (!done)
            {
                var at = rest.IndexOf(separator);
                ReadOnlySpan<char> piece;
                if (at < 0)
                {
                    piece = rest;
                    done = true;
                }
                else
                {
                    piece = rest[..at];
                    rest = rest[(at + 1)..];
                }
                piece = piece.Trim();
                if (!piece.IsEmpty)
                {
                    token = piece;
                    return true;
                }
            }
            token = default;
            return false;
        }
    }
}

/// <summary>Plain slash paths that start with the root's own name ("Popup/Content/Title").</summary>
public static class SceneObjectReferenceUtils
{
    public static Transform? GetTransformFromPath(Transform? root, string? path)
    {
        if (root is null || string.IsNullOrEmpty(path))
            return null;
        var parts = path.Split('/');
        if (parts[0] != root.GameObject.Name)
            return null;
        var current = root;
        for (var i = 1; i < parts.Length; i++)
        {
            current = current.Find(parts[i]);
            if (current is null)
                return null;
        }
        return current;
    }
}
