/*
 * Builds a fixed picture of the player dashboard from sample texts and values, for the tutorial to
 * point at. Build stacks the top-level parts downwards with a running offset, then covers them
 * with the dimmed layer and hands back the parts that can be lifted, plus the stage. Figure takes
 * that stage afterwards and prepares the spot and the template for the figure. Only the top-level
 * parts are pinned by hand; inside each one, layout groups arrange the contents. The countdown
 * texts are passed to timer components, as nothing here updates them.
 */
using Engine;
using Engine.UI;
using Game.Core.Layout;
using Game.Startup;

namespace Game.Tutorials;

/// <summary>
/// The still dashboard behind the tutorial's messages: every part placed by itself (not by a layout group), so that
/// moving a part in the drawing order only lifts it above the dimmed layer and never moves it on screen.
/// </summary>
internal static class MockDashboardLayout
{
    /// <summary>
    /// Width and heights are fixed: the six rows take 1196 plus five card gaps, and nothing here
    /// shrinks them when the body is shorter.
    /// </summary>
    const float Width = 1000;
    const float WalletHeight = 90;
    const float CardHeight = 150;
    const float BarsHeight = 170;
    const float MiddleHeight = 440;
    const float FoodWidth = 470;
    const float BattlesHeight = 230;
    const float HomeHeight = 116;

    /// <summary>
    /// The parts in drawing order: the wallet line first, then the four parts the messages point at (card, bars,
    /// food, battles), the figure's stage, the home buttons and the dimmed layer last.
    /// </summary>
    public static (GameObject[] parts, GameObject stage) Build(GameObject body)
    {
        var dashboard = new GameObject("Dashboard", body);
        Kit.Size(dashboard, flexibleHeight: 1);
        // Distance from the dashboard's top to the next part. Place captures this variable, not a
        // copy, so it must be advanced before the next call and not after it.
        float y = 0;
        GameObject Place(string name, float height, float width = Width, float x = 0)
        {
            var go = new GameObject(name, dashboard);
            // Anchor and pivot are both top centre, so x shifts the part's middle away from the
            // centre line and a larger y moves it down.
            Kit.Pin(go, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(x, -y));
            return go;
        }

        Wallet(Place("Wallet", WalletHeight));
        y += WalletHeight + Theme.Cards.Spacing;
        var card = PlayerCard(Place("PlayerCard", CardHeight));
        y += CardHeight + Theme.Cards.Spacing;
        var bars = Bars(Place("Bars", BarsHeight));
        y += BarsHeight + Theme.Cards.Spacing;
        var middleTop = y;
        // Flush with the right edge: the centre is at (1000 - 470) / 2 = 265, so the box runs from
        // 30 to 500 right of the centre line.
        var food = Food(Place("Food", MiddleHeight, FoodWidth, (Width - FoodWidth) / 2));
        y += MiddleHeight + Theme.Cards.Spacing;
        var battles = Battles(Place("Battles", BattlesHeight));
        y += BattlesHeight + Theme.Cards.Spacing;
        var afterBattles = y;

        // The stage shares the food's row but is created after the battles to keep the drawing
        // order, so the offset goes back up for it and is then restored for the home buttons.
        y = middleTop;
        var stageWidth = Width - FoodWidth - Theme.Cards.Spacing;
        // The negative shift puts the left edge at -500; the width left over ends one card gap
        // short of the food's left edge at 30.
        var stage = Place("Stage", MiddleHeight, stageWidth, -(Width - stageWidth) / 2);
        Kit.Fill(stage, Theme.Surface.WithAlpha(0.55f), raycast: false);
        y = afterBattles;
        Home(Place("HomeButtons", HomeHeight));

        // Created last, so it draws over all the parts until one is moved behind it in sibling
        // order; as a raycast target it also catches touches meant for what it covers.
        Kit.Fill(Kit.Stretch(new GameObject("Dim", dashboard)), Theme.Scrim, raycast: true);
        // Callers pick parts by position in this array, so its order matters; the wallet, stage
        // and home buttons are not in it.
        return ([card, bars, food, battles], stage);
    }

    /// <summary>Where the figure stands, and the figure's template in a holder that stays switched off.</summary>
    public static (GameObject parent, GameObject model) Figure(GameObject stage)
    {
        var parent = new GameObject("modelParent", stage);
        var rt = parent.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // With no size, the parent is just a point; 520 up, it lies 80 above the top of the 440
        // high stage, and the figure's origin ends up 20 above the floor.
        rt.sizeDelta = Vector2.zero;
        // The figure stands 500 below its parent: the parent sits that far above the stage's floor.
        rt.anchoredPosition = new Vector2(0, 520);
        var holder = new GameObject("Models", stage);
        // Switched off before the figures are created under it, so they stay hidden as long as
        // they remain in this holder.
        holder.SetActive(false);
        return (parent, PlayerDashBoardScript.Figures(holder)[0]);
    }

    static void Wallet(GameObject wallet)
    {
        Kit.Fill(wallet, Theme.HeaderBar, raycast: false);
        Kit.LineLayout(wallet, Theme.Spacing.IconGap, new RectOffset(Theme.Rows.PaddingX, Theme.Rows.PaddingX, 0, 0));
        Kit.Label(wallet, "USD 100", Theme.Small, Theme.Money, "Money", TextAnchor.MiddleLeft);
        Kit.Label(wallet, "Gold 5", Theme.Small, Theme.Gold, "Gold", TextAnchor.MiddleLeft);
        Kit.Label(wallet, "Keys 0", Theme.Small, Theme.Keys, "Keys", TextAnchor.MiddleLeft);
    }

    static GameObject PlayerCard(GameObject card)
    {
        Kit.Fill(card, Theme.Surface, raycast: false);
        Kit.Column(card, Theme.Spacing.Stack, new RectOffset(Theme.Cards.Padding, Theme.Cards.Padding, Theme.Rows.PaddingY, Theme.Rows.PaddingY));
        Kit.Label(card, "You", Theme.Heading, Theme.TextPrimary, "PlayerName", TextAnchor.MiddleLeft).fontStyle = FontStyle.Bold;
        Kit.Label(card, "Citizen of your country", Theme.Caption, Theme.TextMuted, "Citizenship", TextAnchor.MiddleLeft);
        return card;
    }

    static GameObject Bars(GameObject bars)
    {
        Kit.Fill(bars, Theme.Surface, raycast: false);
        Kit.Column(bars, Theme.Spacing.RowGap, new RectOffset(Theme.Cards.Padding, Theme.Cards.Padding, Theme.Rows.PaddingY, Theme.Rows.PaddingY));
        // Sets the still values without raising the bar's change event.
        Kit.ProgressBar(bars, "HP", color: Theme.Danger).SetValueWithoutNotify(1);
        Kit.ProgressBar(bars, "Skill", color: Theme.Info).SetValueWithoutNotify(0.2f);
        Kit.ProgressBar(bars, "Strength", color: Theme.Accent).SetValueWithoutNotify(0.2f);
        return bars;
    }

    static GameObject Food(GameObject food)
    {
        Kit.Fill(food, Theme.Surface, raycast: false);
        Kit.Column(food, Theme.Cards.Spacing, new RectOffset(Theme.Cards.Padding, Theme.Cards.Padding, Theme.Cards.Padding, Theme.Cards.Padding));
        Kit.Title(food, "Food");
        Kit.Label(food, "Bread 10 / 10", Theme.Body, Theme.TextPrimary, "Bread");
        Kit.Label(food, "Protein shake 10 / 10", Theme.Body, Theme.TextPrimary, "ProteinShake");
        Kit.Label(food, "Next food restore in", Theme.Caption, Theme.TextSecondary, "RestoreLabel", TextAnchor.MiddleCenter);
        var countdown = Kit.CountdownText(food, "--:--", "FoodTimer");
        countdown.gameObject.AddComponent<NewTutorialFoodTimer>().timer = countdown;
        return food;
    }

    static GameObject Battles(GameObject battles)
    {
        // Both tiles are stretched to share the row, so neither needs a width of its own.
        var line = Kit.LineLayout(battles, Theme.Cards.Spacing);
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = true;
        var practice = Tile(battles, "PracticeBattle", "Practice battle");
        practice.gameObject.AddComponent<NewTutorialPracticeBattleTimer>().timer = practice;
        var real = Tile(battles, "RealBattle", "Real battle");
        real.gameObject.AddComponent<NewTutorialRealBattleTimer>().timer = real;
        return battles;
    }

    /// <summary>A battle tile; returns its countdown text.</summary>
    static Text Tile(GameObject parent, string name, string title)
    {
        var tile = Kit.Card(parent, name, spacing: Theme.Cards.Spacing);
        Kit.Title(tile, title);
        Kit.Label(tile, "Next battle in", Theme.Caption, Theme.TextSecondary, "Caption");
        return Kit.CountdownText(tile, "--:--:--", "Timer");
    }

    static void Home(GameObject home)
    {
        var line = Kit.LineLayout(home, Theme.Cards.Spacing);
        line.childForceExpandWidth = true;
        line.childForceExpandHeight = true;
        foreach (var label in new[] { "Work", "Train", "Menu" })
            Kit.SecondaryButton(home, label, null, label + "Button").interactable = false;
    }
}
