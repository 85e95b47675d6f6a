/*
 * Plays the shipped feedback lists on hand-built popup trees and checks the state they leave
 * behind. Each test builds its tree with Ui, which records the objects by path in parts;
 * PlayerWith then loads a list onto the root and checks that its paths resolve. PlayToTheEnd steps
 * the shared host until the list finishes, and the test reads the end values back through parts.
 * The tree must be complete before PlayerWith runs, since the path check looks the objects up at
 * that moment.
 */
using System.Numerics;
using Sensa;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.Tests.Feedback;

/// <summary>
/// The game's authored feedback lists, loaded through the catalogue from the shipped assets and played
/// on the popup trees they name: each finds every target, finishes, and leaves its popup shown.
/// </summary>
public class FeedbackListTests
{
    private readonly GameHost host = GameHost.Create();
    /// <summary>
    /// Keyed by the full slash path, so objects that share a short name under different parents
    /// stay apart.
    /// </summary>
    private readonly Dictionary<string, GameObject> parts = new();

    private GameObject Ui(string path, bool group = false, bool image = false)
    {
        // For "PopupRate/Content/Thanks" the name is "Thanks" and the parent key is
        // "PopupRate/Content"; a path without a slash gives -1 and makes a root.
        var slash = path.LastIndexOf('/');
        var go = GameObject.CreateUI(slash < 0 ? path : path[(slash + 1)..]);
        // The indexer throws when the parent has not been made yet, so calls must go from the root
        // downwards.
        if (slash >= 0)
            go.Transform.SetParent(parts[path[..slash]].Transform, false);
        if (group)
            go.AddComponent<CanvasGroup>();
        if (image)
            go.AddComponent<Image>();
        parts[path] = go;
        return go;
    }

    private FeelPlayer PlayerWith(GameObject root, string key)
    {
        var handle = Catalogue.LoadAssetAsync<FeelList>(key);
        // The handle is read right after this single step, so the load has to complete within it.
        host.Step();
        Assert.True(handle.IsDone && handle.Result is not null, $"{key} did not load");
        var player = root.AddComponent<FeelPlayer>();
        player.Load(handle.Result!);
        // Every path of the list must lead to an object of the popup's tree.
        foreach (var selector in player.Selectors)
        {
            var action = selector.feelAction!;
            // Reflection reaches the public fields of whatever action type the list holds, so a
            // new action type is covered without a change here.
            foreach (var field in action.GetType().GetFields())
            {
                if (field.GetValue(action) is ObjectReference { IsPath: true } reference)
                    Assert.True(RelativePathUtil.TryResolve(root.Transform, reference.path, out _), $"{key}: '{selector.labelAction}' names '{reference.path}'");
            }
        }
        return player;
    }

    private void PlayToTheEnd(FeelPlayer player, Action? atStart = null)
    {
        // Capture opens before the list starts, so a warning from its very first action counts
        // too.
        using var log = Log.Capture();
        var operation = player.PlayAsync();
        // Runs after the start but before the host steps a frame, so the callback sees only what
        // PlayAsync has already applied.
        atStart?.Invoke();
        Assert.True(host.RunUntil(() => operation.IsDone, 120, 1f / 60f), "the list did not finish within two seconds");
        // Sixty more frames, one second, give anything still running time to warn or disturb the
        // end values before they are checked.
        host.RunFrames(60, 1f / 60f);
        Assert.Empty(log.Warnings);
        Assert.False(operation.IsStopped);
    }

    [Fact]
    public void TheLevelCompletedShowBringsTheCardAndItsButtonsIn()
    {
        var root = Ui("PopupLevelCompleted");
        Ui("PopupLevelCompleted/Dim", image: true);
        Ui("PopupLevelCompleted/Content", group: true);
        Ui("PopupLevelCompleted/Content/Ribbon", image: true);
        Ui("PopupLevelCompleted/Content/Coin", image: true);
        Ui("PopupLevelCompleted/Content/Buttons", group: true);
        var player = PlayerWith(root, "Feel/PopupLevelCompletedShow.json");

        // The card begins visible, so the 0 seen in the callback must come from the list and not
        // from the tree.
        Assert.Equal(1f, parts["PopupLevelCompleted/Content"].GetComponent<CanvasGroup>()!.Alpha);
        PlayToTheEnd(player, () =>
            Assert.Equal(0f, parts["PopupLevelCompleted/Content"].GetComponent<CanvasGroup>()!.Alpha)); // hidden at the first frame

        Assert.Equal(0.75f, parts["PopupLevelCompleted/Dim"].GetComponent<Image>()!.Color.A, 4);
        Assert.Equal(1f, parts["PopupLevelCompleted/Content"].GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, parts["PopupLevelCompleted/Content"].Transform.LocalScale);
        Assert.Equal(Vector3.One, parts["PopupLevelCompleted/Content/Ribbon"].Transform.LocalScale);
        Assert.Equal(Vector3.One, parts["PopupLevelCompleted/Content/Coin"].Transform.LocalScale);
        // A spin may end on a whole number of turns: 360 or 720 degrees reduce to 0 and pass.
        Assert.Equal(0f, parts["PopupLevelCompleted/Content/Coin"].Transform.LocalEulerAngles.Z % 360f, 3);
        var buttons = parts["PopupLevelCompleted/Content/Buttons"].GetComponent<CanvasGroup>()!;
        Assert.True(buttons.Alpha == 1f && buttons.Interactable && buttons.BlocksRaycasts);
    }

    private GameObject RatePopup()
    {
        var root = Ui("PopupRate");
        Ui("PopupRate/Content");
        Ui("PopupRate/Content/Rate", group: true);
        Ui("PopupRate/Content/Stars", group: true);
        // Because the form and the thanks start inactive, the ActiveSelf checks pass only if a
        // list switches them on.
        Ui("PopupRate/Content/Feedback", group: true).SetActive(false);
        Ui("PopupRate/Content/Thanks", group: true).SetActive(false);
        Ui("PopupRate/Content/Thanks/Heart", image: true);
        return root;
    }

    [Fact]
    public void ALowRatingSwapsTheQuestionForTheFeedbackForm()
    {
        var player = PlayerWith(RatePopup(), "Feel/PopupRateToFeedback.json");
        PlayToTheEnd(player);

        Assert.Equal(0f, parts["PopupRate/Content/Rate"].GetComponent<CanvasGroup>()!.Alpha);
        var form = parts["PopupRate/Content/Feedback"];
        Assert.True(form.ActiveSelf);
        Assert.Equal(1f, form.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, form.Transform.LocalScale);
        Assert.False(parts["PopupRate/Content/Thanks"].ActiveSelf);
    }

    [Fact]
    public void TheThanksComesInAfterAHighRatingOrAfterTheFeedbackForm()
    {
        var root = RatePopup();
        var toFeedback = PlayerWith(root, "Feel/PopupRateToFeedback.json");
        // Both players sit on the same root, and the second list starts from the state the first
        // one leaves.
        var toThanks = PlayerWith(root, "Feel/PopupRateToThanks.json");
        PlayToTheEnd(toFeedback);
        PlayToTheEnd(toThanks);

        Assert.Equal(0f, parts["PopupRate/Content/Rate"].GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, parts["PopupRate/Content/Feedback"].GetComponent<CanvasGroup>()!.Alpha);
        var thanks = parts["PopupRate/Content/Thanks"];
        Assert.True(thanks.ActiveSelf);
        Assert.Equal(1f, thanks.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, parts["PopupRate/Content/Thanks/Heart"].Transform.LocalScale);
        Assert.Equal(Vector3.One, parts["PopupRate/Content/Stars"].Transform.LocalScale);
    }
}
