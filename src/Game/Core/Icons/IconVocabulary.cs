/*
 * Maps names to picture paths through fixed tables, and maps picture paths back to item names.
 * IconManager looks a name up in the table that suits the target and loads the path found;
 * ItemNameHover goes the other way, from the path of the sprite now shown to a name through
 * ItemName. The tables are built once, when the type initializes, and are read-only afterwards.
 * Static fields initialize in textual order, so a table derived from another, as
 * CountriesForObject is from Countries and ItemNames from AllPicturePaths, must stay below its
 * source.
 */
using System.Collections.Frozen;

namespace Game.Core;

/// <summary>
/// The game's item vocabulary: the names the server sends, mapped to picture paths under "images/".
/// Names match exactly, letter case included; the server sends several spellings of some names.
/// </summary>
public static class IconVocabulary
{
    /// <summary>
    /// Used for the key image beside a chest and for the standalone key icon, neither of which
    /// looks up a name. The "Key" rows in ItemsForImage and TaskKinds spell the same path out as a
    /// literal, so changing this constant alone would leave those rows on the old picture.
    /// </summary>
    public const string GoldKeyPicture = "images/Key_Gold";
    /// <summary>
    /// No table maps a name to this picture; DisplayStockIcon uses the constant directly. Its entry
    /// in AllPicturePaths has the kind Other, so ItemName returns null for it and hovering over it
    /// shows no text.
    /// </summary>
    public const string StockPicture = "images/Stock";
    /// <summary>
    /// The last row of ItemsForImage points here, so an image can be blanked instead of keeping the
    /// previous item's picture. The "Hand" row of Weapons repeats the path as a literal and has to
    /// be changed along with it. Its kind is Other, so ItemName gives null and a blanked image has
    /// no hover name.
    /// </summary>
    public const string EmptyItemPicture = "images/BlackBg";
    /// <summary>
    /// No name table leads to this picture. Its kind is Other, which the filter of ItemNames would
    /// drop, so that filter also admits it by path; that is why ItemName("images/Trophy") returns
    /// "Trophy" while the stock picture gets null.
    /// </summary>
    public const string TrophyPicture = "images/Trophy";

    /// <summary>
    /// Some keys contain spaces and others do not, and each has to match in full: "Background Home"
    /// is found, "BackgroundHome" is not, and DisplayBackGroundImage then leaves the old background
    /// in place. Two names may share a picture, as "Background Monetary Market" and
    /// "BackgroundPreorderBg" do. A row with a new path also needs an entry in AllPicturePaths,
    /// because that list is written by hand and not derived from the tables.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Backgrounds = Table(
        ("Background Home", "images/Background_Home"),
        ("Background Monetary Market", "images/BackgroundPreorderBg"),
        ("Background Work", "images/Background_Work"),
        ("BackgroundPoliticalParty", "images/BackgroundPoliticalParty"),
        ("BackgroundPreorderBg", "images/BackgroundPreorderBg"),
        ("BackgroundTicketMarket", "images/BackgroundTicketMarket"),
        ("Vovuzizi Vovuz", "images/Dorevozi_Intro"),
        ("Register_Bg", "images/Register_Bg"));

    /// <summary>Items put on an image; the empty name has a picture of its own.</summary>
    public static readonly FrozenDictionary<string, string> ItemsForImage = Table(
        ("Advance defence system", "images/Advance_Defense_System"),
        ("Ammo", "images/Pistol_Ammo"),
        ("Apartment", "images/Apartment"),
        ("Arms", "images/Pistol_Ammo"),
        ("Bazooka", "images/Bazooka"),
        ("Bread", "images/Bread_Sliced"),
        ("Bullet", "images/Pistol_Ammo"),
        ("Bungalow", "images/Bungalow"),
        ("Business Ticket", "images/Business_Class"),
        ("Caliber", "images/Rifel_Ammo"),
        ("Cartridge", "images/Machinegun_Ammo"),
        ("Castle", "images/Castle"),
        ("Condo", "images/Condo"),
        ("Cottage", "images/Cottage"),
        ("Defence Wall", "images/Defence_Wall"),
        ("Economy Ticket", "images/Economy_Class"),
        ("Flour", "images/Flour"),
        ("Food", "images/Bread_Sliced"),
        ("Gold", "images/gold"),
        ("gold", "images/gold"),
        ("Key", "images/Key_Gold"),
        ("Machine Gun", "images/Machine_Gun"),
        ("Machine_Gun", "images/Machine_Gun"),
        ("Metal", "images/Iron"),
        ("Nuclear Bomb", "images/Nuclear_Bomb"),
        ("Nuclear bomb", "images/Nuclear_Bomb"),
        ("Oil", "images/Oil"),
        ("Oli", "images/Oil"),
        ("Pistol", "images/Pistol"),
        ("Protein Shakes", "images/Protien_Shake"),
        ("Residence", "images/Cottage"),
        ("Rifle", "images/Rifel"),
        ("Rockets", "images/Bazooka_Ammo"),
        ("Soy", "images/Soy"),
        ("Soy Protein", "images/Soy_Protein"),
        ("Ticket", "images/Business_Class"),
        ("Timber and Marble", "images/Timber"),
        ("Uranium", "images/Uranium"),
        ("Uranium Refinery", "images/Uranium_Refinery"),
        ("Wheat", "images/Wheat"),
        ("", EmptyItemPicture));

    /// <summary>Items put on a row object: mostly the image table, with its own rows for the activities.</summary>
    public static readonly FrozenDictionary<string, string> ItemsForObject = Table(
        ("Advance defence system", "images/Advance_Defense_System"),
        ("Ammo", "images/Pistol_Ammo"),
        ("Apartment", "images/Apartment"),
        ("Bazooka", "images/Bazooka"),
        ("Bread", "images/Bread_Sliced"),
        ("Bungalow", "images/Bungalow"),
        ("Business Ticket", "images/Business_Class"),
        ("Caliber", "images/Rifel_Ammo"),
        ("Cartridge", "images/Machinegun_Ammo"),
        ("Castle", "images/Castle"),
        ("Condo", "images/Condo"),
        ("Cottage", "images/Cottage"),
        ("Defence Wall", "images/Advance_Defense_System"),
        ("Economy Ticket", "images/Economy_Class"),
        ("Fight", "images/Train"),
        ("Flour", "images/Flour"),
        ("Machine Gun", "images/Machine_Gun"),
        ("Machine_Gun", "images/Machine_Gun"),
        ("Metal", "images/Iron"),
        ("Nuclear Bomb", "images/Nuclear_Bomb"),
        ("Nuclear bomb", "images/Nuclear_Bomb"),
        ("Oil", "images/Oil"),
        ("Oli", "images/Oil"),
        ("Pistol", "images/Pistol"),
        ("Protein Shakes", "images/Protien_Shake"),
        ("Rifle", "images/Rifel"),
        ("Rockets", "images/Bazooka_Ammo"),
        ("Soy", "images/Soy"),
        ("Soy Protein", "images/Soy_Protein"),
        ("Timber and Marble", "images/Timber"),
        ("Train", "images/Train"),
        ("Travel", "images/Work"),
        ("Uranium", "images/Uranium"),
        ("Uranium Refinery", "images/Uranium_Refinery"),
        ("Wheat", "images/Wheat"),
        ("Work", "images/Work"));

    /// <summary>
    /// Kept apart from the item tables because the same name can mean another picture here:
    /// "Travel" gives images/TicketMarket in this table but images/Work in ItemsForObject, and
    /// "Fight" gives images/Fight here but images/Train there. Several market names deliberately
    /// share one picture. Some rows reuse product pictures, so ItemName still names them: "breads"
    /// leads to images/Bread_Sliced, which reads "Bread", whereas "Work" leads to a Task picture
    /// and reads as null.
    /// </summary>
    public static readonly FrozenDictionary<string, string> TaskKinds = Table(
        ("breads", "images/Bread_Sliced"),
        ("Fight", "images/Fight"),
        ("internationalMarket", "images/ProductsMarket"),
        ("JobMarket", "images/Work"),
        ("JobMarketLeave", "images/Leave_Job"),
        ("Key", "images/Key_Gold"),
        ("localMarket", "images/ProductsMarket"),
        ("MonetaryMarket", "images/Currecny"),
        ("PractiseBattle", "images/Fight"),
        ("PreOrderMarketAddDemand", "images/Pre_Order"),
        ("PreOrderMarketDemand", "images/Pre_Order"),
        ("PreOrderMarketGoTo", "images/Pre_Order"),
        ("PreOrderMarketSell", "images/Pre_Order"),
        ("ProductionMarket", "images/ProductsMarket"),
        ("ProductionMarketLocal", "images/ProductsMarket"),
        ("ProductionMarketPlaceOffer", "images/ProductsMarket"),
        ("ProductMarket", "images/ProductsMarket"),
        ("ticket", "images/Economy_Class"),
        ("TicketMarket", "images/TicketMarket"),
        ("TicketMarketSell", "images/Economy_Class"),
        ("Train", "images/Train"),
        ("Travel", "images/TicketMarket"),
        ("Travel For Job", "images/TicketMarket"),
        ("TravelAnotherCountry", "images/TicketMarket"),
        ("TravelBack", "images/TicketMarket"),
        ("Work", "images/Work"));

    /// <summary>
    /// Serves both the row objects, where the picture goes on the first child and its name is
    /// logged, and the plain images of a battle, so a change here affects both. Capitals are
    /// irregular and significant: "War hero" is found, "War Hero" is not. Medal pictures are not
    /// items, so ItemName returns null for them.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Medals = Table(
        ("Army Shield", "images/Army_Shield"),
        ("Best Politician", "images/Best_Politician"),
        ("Business tycoon", "images/Business_Tycoon"),
        ("Hardworker", "images/HardWorker"),
        ("Rigorous Trainer", "images/Rigorous_Trainer"),
        ("Superior Attacker", "images/Superior_Attacker"),
        ("War hero", "images/War_Hero"));

    /// <summary>Currency codes as the server sends them; gold comes in three letter cases.</summary>
    public static readonly FrozenDictionary<string, string> Currencies = Table(
        ("AUD", "images/Australia"),
        ("CNY", "images/China"),
        ("DEM", "images/Germany"),
        ("EUR", "images/UE"),
        ("FRF", "images/France"),
        ("GBP", "images/UK"),
        ("Gold", "images/gold"),
        ("GOLD", "images/gold"),
        ("gold", "images/gold"),
        ("INR", "images/India"),
        ("JPY", "images/Japan"),
        ("RUB", "images/Russia"),
        ("SAR", "images/UME"),
        ("Unknown Origin", "images/UnO"),
        ("USD", "images/USA"));

    /// <summary>
    /// CountriesForObject is filtered from this table, so a row added here reaches the row objects
    /// too, unless its key is exactly "United Kingdom". The British flag has two keys, "Uk" and
    /// "United Kingdom"; "UK" in capitals matches neither, although the picture path ends that way.
    /// Moving this field below CountriesForObject would make that initializer read null and fail
    /// the whole type.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Countries = Table(
        ("Australia", "images/Australia"),
        ("China", "images/China"),
        ("France", "images/France"),
        ("Germany", "images/Germany"),
        ("India", "images/India"),
        ("Japan", "images/Japan"),
        ("Russia", "images/Russia"),
        ("Uk", "images/UK"),
        ("United Europe", "images/UE"),
        ("United Kingdom", "images/UK"),
        ("United Middle East", "images/UME"),
        ("Unknown Origin", "images/UnO"),
        ("USA", "images/USA"));

    /// <summary>The flags put on a row object's first child: the country table without "United Kingdom".</summary>
    public static readonly FrozenDictionary<string, string> CountriesForObject =
        Countries.Where(row => row.Key != "United Kingdom").ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>A weapon's picture and the picture of its ammunition.</summary>
    public static readonly FrozenDictionary<string, (string weapon, string ammunition)> Weapons =
        new Dictionary<string, (string, string)>(StringComparer.Ordinal)
        {
            // The bare hand needs a row of its own because DisplayWeaponsIconsForBattles changes
            // nothing for an unknown name: without it, switching from "Pistol" to "Hand" would
            // leave the pistol and its ammunition on screen. With it, the first image gets
            // images/Fight and the second is blanked. These rows use the indexer, so a repeated
            // weapon name would replace the earlier row, where Table would throw.
            ["Hand"] = ("images/Fight", "images/BlackBg"),
            ["Pistol"] = ("images/Pistol", "images/Pistol_Ammo"),
            ["Rifle"] = ("images/Rifel", "images/Rifel_Ammo"),
            ["Machine Gun"] = ("images/Machine_Gun", "images/Machinegun_Ammo"),
            ["Bazooka"] = ("images/Bazooka", "images/Bazooka_Ammo"),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Worn-out weapons; the bare hand does not wear out.</summary>
    public static readonly FrozenDictionary<string, string> BrokenWeapons = Table(
        ("Pistol", "images/B_Pistol"),
        ("Rifle", "images/B_Rifel"),
        ("Machine Gun", "images/B_Machine_Gun"),
        ("Bazooka", "images/B_Bazooka"));

    /// <summary>
    /// DisplayChestIcons sets the key image before it looks here, so an unknown chest name still
    /// shows the gold key while the chest image stays as it was. For example, "second_box" gives
    /// images/Silver_Closed.
    /// </summary>
    public static readonly FrozenDictionary<string, string> Chests = Table(
        ("first_box", "images/Bronze_Closed"),
        ("second_box", "images/Silver_Closed"),
        ("third_box", "images/Gold_Closed"));

    /// <summary>
    /// Every distinct picture path the tables use, once each, with what it shows and a short label
    /// (the country for flags, the code for coins, the item's name for products and ammunition).
    /// "images/BlackBg" stands for nothing shown and has an empty label.
    /// </summary>
    public static readonly IReadOnlyList<IconPicture> AllPicturePaths =
    [
        new("images/Australia", IconPictureKind.Flag, "Australia"),
        new("images/China", IconPictureKind.Flag, "China"),
        new("images/France", IconPictureKind.Flag, "France"),
        new("images/Germany", IconPictureKind.Flag, "Germany"),
        new("images/India", IconPictureKind.Flag, "India"),
        new("images/Japan", IconPictureKind.Flag, "Japan"),
        new("images/Russia", IconPictureKind.Flag, "Russia"),
        new("images/UK", IconPictureKind.Flag, "UK"),
        new("images/UE", IconPictureKind.Flag, "UE"),
        new("images/UME", IconPictureKind.Flag, "UME"),
        new("images/UnO", IconPictureKind.Flag, "Unknown"),
        new("images/USA", IconPictureKind.Flag, "USA"),

        new("images/gold", IconPictureKind.Currency, "GOLD"),

        new("images/Advance_Defense_System", IconPictureKind.Product, "Advance defence system"),
        new("images/Apartment", IconPictureKind.Product, "Apartment"),
        new("images/Bread_Sliced", IconPictureKind.Product, "Bread"),
        new("images/Bungalow", IconPictureKind.Product, "Bungalow"),
        new("images/Business_Class", IconPictureKind.Product, "Business Ticket"),
        new("images/Castle", IconPictureKind.Product, "Castle"),
        new("images/Condo", IconPictureKind.Product, "Condo"),
        new("images/Cottage", IconPictureKind.Product, "Cottage"),
        new("images/Defence_Wall", IconPictureKind.Product, "Defence Wall"),
        new("images/Economy_Class", IconPictureKind.Product, "Economy Ticket"),
        new("images/Flour", IconPictureKind.Product, "Flour"),
        new("images/Iron", IconPictureKind.Product, "Metal"),
        new("images/Nuclear_Bomb", IconPictureKind.Product, "Nuclear Bomb"),
        new("images/Oil", IconPictureKind.Product, "Oil"),
        new("images/Protien_Shake", IconPictureKind.Product, "Protein Shakes"),
        new("images/Soy", IconPictureKind.Product, "Soy"),
        new("images/Soy_Protein", IconPictureKind.Product, "Soy Protein"),
        new("images/Timber", IconPictureKind.Product, "Timber and Marble"),
        new("images/Uranium", IconPictureKind.Product, "Uranium"),
        new("images/Uranium_Refinery", IconPictureKind.Product, "Uranium Refinery"),
        new("images/Wheat", IconPictureKind.Product, "Wheat"),

        new("images/Pistol", IconPictureKind.Weapon, "Pistol"),
        new("images/Rifel", IconPictureKind.Weapon, "Rifle"),
        new("images/Machine_Gun", IconPictureKind.Weapon, "Machine Gun"),
        new("images/Bazooka", IconPictureKind.Weapon, "Bazooka"),
        new("images/B_Pistol", IconPictureKind.Weapon, "Broken Pistol"),
        new("images/B_Rifel", IconPictureKind.Weapon, "Broken Rifle"),
        new("images/B_Machine_Gun", IconPictureKind.Weapon, "Broken Machine Gun"),
        new("images/B_Bazooka", IconPictureKind.Weapon, "Broken Bazooka"),

        new("images/Pistol_Ammo", IconPictureKind.Ammunition, "Ammo"),
        new("images/Rifel_Ammo", IconPictureKind.Ammunition, "Caliber"),
        new("images/Machinegun_Ammo", IconPictureKind.Ammunition, "Cartridge"),
        new("images/Bazooka_Ammo", IconPictureKind.Ammunition, "Rockets"),

        new("images/Army_Shield", IconPictureKind.Medal, "Army Shield"),
        new("images/Best_Politician", IconPictureKind.Medal, "Best Politician"),
        new("images/Business_Tycoon", IconPictureKind.Medal, "Business tycoon"),
        new("images/HardWorker", IconPictureKind.Medal, "Hardworker"),
        new("images/Rigorous_Trainer", IconPictureKind.Medal, "Rigorous Trainer"),
        new("images/Superior_Attacker", IconPictureKind.Medal, "Superior Attacker"),
        new("images/War_Hero", IconPictureKind.Medal, "War hero"),

        new("images/Bronze_Closed", IconPictureKind.Chest, "Bronze"),
        new("images/Silver_Closed", IconPictureKind.Chest, "Silver"),
        new("images/Gold_Closed", IconPictureKind.Chest, "Gold"),

        new("images/Currecny", IconPictureKind.Task, "Monetary Market"),
        new("images/Fight", IconPictureKind.Task, "Fight"),
        new("images/Leave_Job", IconPictureKind.Task, "Leave Job"),
        new("images/Pre_Order", IconPictureKind.Task, "Pre-order"),
        new("images/ProductsMarket", IconPictureKind.Task, "Product Market"),
        new("images/TicketMarket", IconPictureKind.Task, "Ticket Market"),
        new("images/Train", IconPictureKind.Task, "Train"),
        new("images/Work", IconPictureKind.Task, "Work"),

        new("images/Background_Home", IconPictureKind.Background, "Home"),
        new("images/Background_Work", IconPictureKind.Background, "Work"),
        new("images/BackgroundPoliticalParty", IconPictureKind.Background, "Political Party"),
        new("images/BackgroundPreorderBg", IconPictureKind.Background, "Pre-order"),
        new("images/BackgroundTicketMarket", IconPictureKind.Background, "Ticket Market"),
        new("images/Dorevozi_Intro", IconPictureKind.Background, "Intro"),
        new("images/Register_Bg", IconPictureKind.Background, "Register"),

        new(GoldKeyPicture, IconPictureKind.Key, "Key"),

        new(TrophyPicture, IconPictureKind.Other, "Trophy"),
        new(StockPicture, IconPictureKind.Other, "Stock"),
        new(EmptyItemPicture, IconPictureKind.Other, ""),
    ];

    /// <summary>The items' names by picture: the products', weapons' (worn-out ones too) and ammunition's, and the trophy's.</summary>
    static readonly FrozenDictionary<string, string> ItemNames = AllPicturePaths
        .Where(p => p.kind is IconPictureKind.Product or IconPictureKind.Weapon or IconPictureKind.Ammunition || p.path == TrophyPicture)
        .ToFrozenDictionary(p => p.path, p => p.label, StringComparer.Ordinal);

    /// <summary>The name of the item a picture path shows, or none for a picture that is not of an item.</summary>
    public static string? ItemName(string? picturePath)
        => picturePath is not null && ItemNames.TryGetValue(picturePath, out var name) ? name : null;

    /// <summary>
    /// Called only from the static field initializers, so an exception here surfaces as a
    /// TypeInitializationException at the first use of the tables, and they stay unusable for the
    /// rest of the process.
    /// </summary>
    static FrozenDictionary<string, string> Table(params (string name, string picture)[] rows)
    {
        // Ordinal comparison keeps names that differ only in case apart. Currencies relies on it:
        // "Gold", "GOLD" and "gold" are three rows, and a comparer that ignored case would make
        // the second one a duplicate.
        var map = new Dictionary<string, string>(rows.Length, StringComparer.Ordinal);
        // Add throws on a repeated name, so two rows that disagree about a picture cannot silently
        // override each other. A null name throws as well, which is why lookups check for null
        // before asking a table.
        foreach (var (name, picture) in rows) map.Add(name, picture);
        // The frozen copy takes its comparer from this argument, not from the map, so a change to
        // how names match has to be made in both places, and also in CountriesForObject and
        // Weapons, which do not pass through here.
        return map.ToFrozenDictionary(StringComparer.Ordinal);
    }
}
