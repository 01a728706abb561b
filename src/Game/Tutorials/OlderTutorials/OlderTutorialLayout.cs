using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;
using static Game.Core.ControllerSteps;

namespace Game.Tutorials;

/// <summary>
/// The tips of the older tutorial chain: cards low on the screen over a copy of a real screen that stays usable
/// beside them, each opened and closed through its fade group.
/// </summary>
internal static class OlderTutorialLayout
{
    public const string SkipLabel = "Skip tutorial";

    /// <summary>Tips named "Tip1" to "Tip" + the count, closed at start; a tip without a next step has no button.</summary>
    public static List<GameObject> Tips(KitScreen screen, params (string title, string message, Action? next)[] tips)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < tips.Length; i++)
        {
            var root = Kit.Stretch(new GameObject("Tip" + (i + 1), screen.Popups));
            Kit.Closed(root.AddComponent<FadeGroup>());
            var card = TutorialLayout.TipCard(root, TutorialLayout.CardName, (i + 1) + " / " + tips.Length, tips[i].title, tips[i].message);
            if (tips[i].next is { } next) TutorialLayout.TipButton(card, "Next", next);
            list.Add(root);
        }
        return list;
    }

    /// <summary>Tip <paramref name="hidden"/> closes and tip <paramref name="shown"/> opens.</summary>
    public static void Step(IReadOnlyList<GameObject> tips, int hidden, int shown)
    {
        Show(tips, hidden, false);
        Show(tips, shown, true);
    }

    public static void Show(IReadOnlyList<GameObject> tips, int index, bool shown)
    {
        if (At(tips, index) is not { } tip || !tip.IsAlive() || tip.GetComponent<FadeGroup>() is not { } fade) return;
        fade.alpha = shown ? 1 : 0;
        fade.blocksRaycasts = shown;
        fade.interactable = shown;
    }

    /// <summary>The scene's picture behind the copy, shown as the scene starts.</summary>
    public static void ShowBackground(Image? background, string name)
    {
        if (background.IsAlive()) IconManager.instance.DisplayBackGroundImage(name, background);
    }
}
