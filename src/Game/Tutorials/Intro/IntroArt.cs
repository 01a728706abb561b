using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Tutorials;

/// <summary>The look the intro and the story share: a ruined skyline under an ember sky, and the message card.</summary>
internal static class IntroArt
{
    public static readonly Color Ember = new(0.9f, 0.33f, 0.2f, 1);

    /// <summary>Ember bands over the horizon, broken towers with a few lit windows, the dark ground.</summary>
    public static void Skyline(KitScreen screen, float horizon, Color glow)
    {
        var art = Kit.BackdropLayer(screen, "Skyline");
        const int bands = 28;
        for (var i = 0; i < bands; i++)
        {
            var band = Strip(new GameObject("Glow" + i, art), horizon + i * 16, 16);
            Kit.Fill(band, glow.WithAlpha(0.16f * (1 - i / (float)bands)), raycast: false);
        }
        Kit.Fill(Strip(new GameObject("Ground", art), 0, horizon), Theme.HeaderBar, raycast: false);

        // A fixed pattern, so every visit shows the same ruins; every third tower is broken off at the top.
        int[] widths = [90, 54, 120, 64, 100, 46, 130, 72, 96, 58, 110, 80];
        int[] heights = [260, 170, 420, 230, 330, 150, 480, 210, 300, 190, 380, 240];
        var x = -20f;
        for (var i = 0; x < 1080; i++)
        {
            var w = widths[i % widths.Length];
            var h = heights[i % heights.Length];
            var tower = Block(art, "Tower" + i, x, horizon - 2, w, h);
            if (i % 3 == 1) Block(tower, "Break", w * 0.55f, h - 40, w * 0.45f + 2, 42, Theme.Background);
            for (var row = 1; row < h / 52; row++)
            for (var col = 0; col < w / 32; col++)
            {
                if ((i * 5 + row * 7 + col * 3) % 11 != 0) continue;
                Block(tower, "Window", 12 + col * 32, h - 30 - row * 52, 12, 18, glow.WithAlpha(0.6f));
            }
            x += w + 8;
        }
    }

    /// <summary>A card for the typed text: a fixed height, so the text never moves the card while it grows.</summary>
    public static GameObject MessageCard(GameObject parent, string name, float height)
    {
        GameObject card;
        card = new GameObject(name, parent);
        Kit.Fill(card, Theme.Surface.WithAlpha(0.94f), raycast: false);
        Kit.Column(card, 18, new RectOffset(56, 56, 52, 52));
        // Fixed: the text inside is flexible, and the card must not share the column's spare room.
        Kit.Size(card, height: height, minHeight: height, flexibleHeight: 0);
        Kit.Lip(card);
        var accent = new GameObject("Edge", card);
        accent.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = accent.rectTransform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 0.5f);
        rt.sizeDelta = new Vector2(10, 0);
        rt.anchoredPosition = Vector2.zero;
        Kit.Fill(accent, Theme.Accent, raycast: false);
        return card;
    }

    /// <summary>The typed text: large, wrapping, from the card's top left.</summary>
    public static Text Message(GameObject card, int size)
    {
        var text = Kit.Label(card, "", size, Theme.TextPrimary, "Message");
        text.lineSpacing = 1.15f;
        Kit.Size(text.gameObject, flexibleHeight: 1);
        return text;
    }

    public static GameObject Strip(GameObject go, float y, float height)
    {
        go.AddComponent<LayoutElement>().ignoreLayout = true;
        var rt = go.rectTransform;
        rt.anchorMin = new Vector2(0, 0);
        rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = new Vector2(0, height);
        rt.anchoredPosition = new Vector2(0, y);
        return go;
    }

    /// <summary>A rectangle placed from its parent's lower left corner.</summary>
    public static GameObject Block(GameObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var go = new GameObject(name, parent);
        Kit.Pin(go, new Vector2(0, 0), new Vector2(0, 0), new Vector2(w, h), new Vector2(x, y));
        Kit.Fill(go, color ?? Theme.HeaderBar, raycast: false);
        return go;
    }
}
