using Engine;
using Engine.UI;
using Game.Core;
using Game.Core.Layout;

namespace Desktop.Tests;

/// <summary>One picture shown in the kinds scene, and the places (fractions of the picture) free of its label.</summary>
sealed record ShownPicture(string Caption, string Path, params (float u0, float v0, float u1, float v1)[] Plain);

/// <summary>
/// A screen from the kit with the header bar, and a grid with one picture of each kind under its caption:
/// the stand-ins as a player meets them. It is a test scene, not one of the game's.
/// </summary>
sealed class PictureKindsScene : SceneBuilder
{
    public static readonly ShownPicture[] Shown =
    [
        new("Flag", "images/France", (0.05f, 0.15f, 0.25f, 0.6f), (0.4f, 0.15f, 0.6f, 0.6f), (0.75f, 0.15f, 0.95f, 0.6f)),
        new("Coin", "images/gold", (0.35f, 0.68f, 0.65f, 0.78f)),
        new("Product", "images/Protien_Shake", (0.26f, 0.57f, 0.66f, 0.72f)),
        new("Weapon", "images/Rifel", (0.4f, 0.533f, 0.8f, 0.558f)),
        new("Ammunition", "images/Pistol_Ammo", (0.31f, 0.75f, 0.74f, 0.84f)),
        new("Medal", "images/War_Hero", (0.32f, 0.1f, 0.42f, 0.3f), (0.235f, 0.57f, 0.26f, 0.63f)),
        new("Chest", "images/Bronze_Closed", (0.33f, 0.22f, 0.4f, 0.39f)),
        new("Task", "images/Work", (0.4f, 0.1f, 0.6f, 0.2f), (0.45f, 0.045f, 0.55f, 0.075f)),
        new("Background", "images/Background_Home", (0.1f, 0.1f, 0.9f, 0.3f), (0.1f, 0.7f, 0.9f, 0.9f)),
        new("Key", "images/Key_Gold", (0.31f, 0.47f, 0.36f, 0.52f)),
        new("Other", "images/Stock", (0.3f, 0.46f, 0.36f, 0.58f)),
        // Not in the vocabulary: the generic tile.
        new("Any other", "images/Lottery", (0.3f, 0.04f, 0.7f, 0.1f)),
    ];

    public KitScreen Screen { get; private set; } = null!;
    public Image[] Images { get; private set; } = null!;

    public override void Build()
    {
        Screen = Kit.Screen("Pictures", withHeader: true);
        var grid = new GameObject("Grid", Screen.Body);
        var cells = grid.AddComponent<GridLayoutGroup>();
        cells.cellSize = new Vector2(300, 300);
        cells.spacing = new Vector2(30, 20);
        cells.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        cells.constraintCount = 3;
        cells.childAlignment = TextAnchor.UpperCenter;
        Kit.Size(grid, height: 4 * 300 + 3 * 20);

        Images = new Image[Shown.Length];
        for (var i = 0; i < Shown.Length; i++)
        {
            var cell = new GameObject("Cell" + i, grid);
            var picture = new GameObject("Picture", cell);
            var rt = picture.rectTransform;
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = new Vector2(-40, 236);
            rt.anchoredPosition = new Vector2(0, -124);
            var image = picture.AddComponent<Image>();
            image.sprite = Sprite.FromPath(Shown[i].Path);
            image.preserveAspect = true;
            image.raycastTarget = false;
            Images[i] = image;

            var caption = new GameObject("Caption", cell);
            var crt = caption.rectTransform;
            crt.anchorMin = new Vector2(0, 0);
            crt.anchorMax = new Vector2(1, 0);
            crt.pivot = new Vector2(0.5f, 0);
            crt.sizeDelta = new Vector2(0, 50);
            crt.anchoredPosition = Vector2.zero;
            Kit.Style(caption.AddComponent<Text>(), Shown[i].Caption, Theme.Caption, Theme.TextSecondary, TextAnchor.MiddleCenter, bold: false);
        }
    }
}
