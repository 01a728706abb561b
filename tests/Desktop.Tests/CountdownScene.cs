using Engine;
using Engine.UI;
using Game.Battles;
using Game.Core;
using Game.Core.Layout;

namespace Desktop.Tests;

/// <summary>A dashboard battle tile as its feed sees it: it counts the cards the feed sends.</summary>
public sealed class CountdownTile : Behaviour, IBattleTileFeedOwner
{
    public bool AlreadyInstantiated { get; set; }

    public int Cards { get; private set; }

    public void ResponseFromSocket(string text) => Cards++;
}

/// <summary>
/// A screen from the kit with one dashboard tile: its real-battle feed and a countdown row that reconnects the
/// feed when it reaches zero. It is a test scene, not one of the game's.
/// </summary>
sealed class CountdownScene : SceneBuilder
{
    public const string Initial = "00:00:02";

    public GameObject Row { get; private set; } = null!;
    public Text Countdown { get; private set; } = null!;
    public TimerPrefabScript Timer { get; private set; } = null!;
    public CountdownTile Tile { get; private set; } = null!;
    public RealBattleDashBoardSocket Feed { get; private set; } = null!;

    public override void Build()
    {
        var screen = Kit.Screen("Battles", withHeader: false);
        Kit.Label(screen.Body, "Real battle", Theme.Heading, Theme.TextPrimary);
        var row = Kit.Row(screen.Body, new RowLayout(texts: 1, pressable: false, accent: true));
        row.Texts[0].text = "Next battle in";
        Countdown = Kit.CountdownText(row.Root, Initial);
        Kit.Size(Countdown.gameObject, width: 380, minWidth: 380);
        Timer = Countdown.gameObject.AddComponent<TimerPrefabScript>();
        Row = row.Root;

        Tile = row.Root.AddComponent<CountdownTile>();
        Feed = row.Root.AddComponent<RealBattleDashBoardSocket>();
        Feed.owner = Tile;
    }
}
