using Engine.UI;

namespace Game.Core.Layout;

/// <summary>
/// The one look of every screen: light text on a deep slate, amber for the action that matters, and sizes
/// in canvas units (1080 x 1920) that read well at half scale in the default window.
/// </summary>
public static class Theme
{
    // Surfaces, back to front.
    public static readonly Color Background = Hex("#111722");
    public static readonly Color TitleBar = Hex("#151D2A");
    public static readonly Color HeaderBar = Hex("#0B1019");
    public static readonly Color Surface = Hex("#1C2533");
    public static readonly Color SurfaceRaised = Hex("#263142");
    public static readonly Color SurfaceHover = Hex("#2E3A4E");
    public static readonly Color SurfacePressed = Hex("#35445C");
    public static readonly Color Field = Hex("#0E141E");
    public static readonly Color FieldFocused = Hex("#162031");
    public static readonly Color Divider = Hex("#334056");
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.05f, 0.72f);

    // Ink.
    public static readonly Color TextPrimary = Hex("#EEF2F7");
    public static readonly Color TextSecondary = Hex("#A9B4C5");
    public static readonly Color TextMuted = Hex("#6E7A8E");

    // The primary action: amber with dark ink.
    public static readonly Color Accent = Hex("#F0B429");
    public static readonly Color AccentHover = Hex("#F7C752");
    public static readonly Color AccentPressed = Hex("#C48A10");
    public static readonly Color OnAccent = Hex("#1E1603");

    // Any other action: a lighter slate that stands out on the background and on cards.
    public static readonly Color Secondary = Hex("#34425A");
    public static readonly Color SecondaryHover = Hex("#3F4F6B");
    public static readonly Color SecondaryPressed = Hex("#28344A");

    public static readonly Color Disabled = Hex("#2A3140");
    public static readonly Color OnDisabled = Hex("#667083");

    // Meaning.
    public static readonly Color Danger = Hex("#E5484D");
    public static readonly Color Success = Hex("#3FB97A");
    public static readonly Color Info = Hex("#4C8DF6");
    public static readonly Color Money = Hex("#7ADB95");
    public static readonly Color Gold = Hex("#F5C542");
    public static readonly Color Keys = Hex("#9DB8FF");

    // Type sizes.
    public const int Display = 76;
    public const int TitleSize = 52;
    public const int Heading = 44;
    public const int Body = 38;
    public const int Small = 32;
    public const int Caption = 27;

    /// <summary>Room between and around the parts of a column, a line and a screen.</summary>
    public static class Spacing
    {
        public const int ScreenPadding = 40;
        public const int Gap = 24;
        public const int RowGap = 14;
        public const int Line = 20;
        public const int Stack = 6;
        public const int IconGap = 28;
    }

    /// <summary>Controls and the small parts of any screen: fields, buttons, bars, flags, marks and tags.</summary>
    public static class Controls
    {
        public const int Height = 116;
        public const int TitleBarHeight = 124;
        public const int LipHeight = 6;
        public const int BackButtonWidth = 330;
        public const int BackButtonHeight = 96;
        public const int SwapButtonWidth = 420;
        public const int ProgressBarHeight = 28;
        public const int RadioSize = 76;
        public const int MarkWidth = 8;
        public const int FlagWidth = 66;
        public const int FlagHeight = 44;
        public const int NamePopUpWidth = 380;
        public const int NamePopUpHeight = 84;

        /// <summary>A column of controls beside an in-app web view, which keeps the screen's right third free.</summary>
        public const int WebViewSideWidth = 300;
    }

    /// <summary>Cards and banners, and the caption column of their captioned values.</summary>
    public static class Cards
    {
        public const int Padding = 36;
        public const int Spacing = 18;
        public const int CaptionWidth = 260;
        public const int BannerPaddingX = 48;
        public const int BannerPaddingY = 44;
        public const int BannerIconCell = 7;
    }

    /// <summary>Rows of lists and the controls inside them: offers, held items, numbered and report rows.</summary>
    public static class Rows
    {
        public const int Height = 124;
        public const int PaddingX = 24;
        public const int PaddingY = 18;
        public const int Spacing = 20;
        public const int ButtonHeight = 88;
        public const int QuantityFieldWidth = 190;
        public const int OfferHeight = 180;
        public const int OfferPicture = 104;
        public const int OfferButtonWidth = 170;
        public const int ItemPicture = 88;
        public const int NumberWidth = 56;

        /// <summary>An exchange table's amount and rate columns.</summary>
        public const int ExchangeAmountWidth = 170;
        public const int ExchangeRateWidth = 275;

        /// <summary>The votes column of an election table and its vote buttons.</summary>
        public const int VoteColumnWidth = 190;

        /// <summary>A report table's figure column.</summary>
        public const int ReportColumnWidth = 190;

        /// <summary>A product's picture on a report row.</summary>
        public const int ReportPictureSize = 76;
    }

    /// <summary>Tile grids: tiles three to a row, and the live battle tiles with their caption's room.</summary>
    public static class Tiles
    {
        public const int Width = 300;
        public const int Height = 176;
        public const int Gap = 26;
        public const int Columns = 3;
        public const int LiveCaptionWidth = 260;
    }

    /// <summary>The fight screens and their reports: fighters, weapons, flags and trophies.</summary>
    public static class Battle
    {
        public const int TrophySize = 52;
        public const int FighterRowHeight = 88;
        public const int FighterPictureSize = 64;
        public const int FlagWidth = 120;
        public const int FlagHeight = 80;
        public const int WeaponPictureSize = 56;
        public const int WeaponRowHeight = 96;
    }

    /// <summary>Dialogs, popups and sliding panels.</summary>
    public static class Dialogs
    {
        public const int Width = 940;
        public const int Padding = 48;
        public const int Spacing = 28;
        public const int StripeHeight = 8;
    }

    /// <summary>The stores: the picture of what is on offer, a package's products and its prices, a leader board's columns.</summary>
    public static class Stores
    {
        public const int OfferPicture = 150;
        public const int ItemWidth = 120;
        public const int PriceWidth = 250;
        public const int GoldIcon = 40;
        public const int RankWidth = 84;
        public const int StrengthWidth = 140;
        public const int CountryWidth = 180;
        public const int PrizeWidth = 150;

        /// <summary>The reward chests: a chest's picture, the strip's window and its rows, and the mark the strip runs under.</summary>
        public const int ChestPicture = 150;
        public const int StripHeight = 300;
        public const int StripRowWidth = 200;
        public const int StripRowHeight = 250;
        public const int StripMarkWidth = 12;

        /// <summary>A background's picture on its store row, upright as the screen.</summary>
        public const int BackgroundWidth = 180;
        public const int BackgroundHeight = 320;

        /// <summary>A skin's row: the stage its figure stands on, and the figure's size there.</summary>
        public const int SkinStageWidth = 260;
        public const int SkinStageHeight = 360;
        public const int SkinFigureWidth = 170;
        public const int SkinFigureHeight = 300;
    }

    /// <summary>The missions' rows: a task's button, a reward's key and figure, the claim button.</summary>
    public static class Missions
    {
        public const int TaskButtonWidth = 330;
        public const int KeyIcon = 44;
        public const int RewardWidth = 120;
        public const int ClaimWidth = 200;
        public const int DoneWidth = 130;
    }

    /// <summary>Tutorial tips and the mock screens behind them.</summary>
    public static class Tips
    {
        public const int Width = 960;
        public const int Padding = 44;
        public const int Margin = 80;
        public const int Rise = 140;
        public const int StepBadgeWidth = 120;
        public const int StepBadgeHeight = 56;
        public const int MockLineSpacing = 14;
        public const int MockTileWidth = 300;
        public const int MockTileHeight = 150;
        public const int MockTileGap = 26;
        public const int PointerThickness = 8;
    }

    /// <summary>Tints for a control whose graphic is white: the state colours are the control's colours.</summary>
    public static ColorBlock States(Color normal, Color hover, Color pressed, Color disabled) => new()
    {
        normalColor = normal,
        highlightedColor = hover,
        pressedColor = pressed,
        // A control stays selected after a click; it must not look hovered for ever.
        selectedColor = normal,
        disabledColor = disabled,
        colorMultiplier = 1,
    };

    public static ColorBlock PrimaryStates => States(Accent, AccentHover, AccentPressed, Disabled);
    public static ColorBlock SecondaryStates => States(Secondary, SecondaryHover, SecondaryPressed, Disabled);
    public static ColorBlock RowStates => States(Surface, SurfaceHover, SurfacePressed, Surface);
    public static ColorBlock QuietStates => States(Color.clear, SurfaceHover, SurfacePressed, Color.clear);

    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException(hex);
}
