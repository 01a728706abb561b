/*
 * Checks that IconManager turns names and loader paths into the right picture on the right image
 * and leaves the other images alone. Tables is the expected vocabulary: EveryRow flattens it into
 * theory cases, and the comparisons with IconVocabulary read the same rows. A typical test builds
 * a GameHost, then a Target whose three images share the Before sprite, runs one call through
 * Lookup, and hands the image that Lookup returns to AssertOnly. Weapons, chests, fixed pictures,
 * loaders, logging and failure have tests of their own that call IconManager directly.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public class IconTests
{
    // The vocabulary as the game knows it: lookup, name the server sends, picture that must show.
    static readonly (string lookup, (string name, string picture)[] rows)[] Tables =
    [
        ("DisplayBackGroundImage", [
            ("Background Home", "images/Background_Home"),
            ("Background Monetary Market", "images/BackgroundPreorderBg"),
            ("Background Work", "images/Background_Work"),
            ("BackgroundPoliticalParty", "images/BackgroundPoliticalParty"),
            ("BackgroundPreorderBg", "images/BackgroundPreorderBg"),
            ("BackgroundTicketMarket", "images/BackgroundTicketMarket"),
            ("Vovuzizi Vovuz", "images/Dorevozi_Intro"),
            ("Register_Bg", "images/Register_Bg"),
        ]),
        ("DisplayiconForImageObject", [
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
            ("", "images/BlackBg"),
        ]),
        ("DisplayiconForGameObject", [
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
            ("Work", "images/Work"),
        ]),
        ("TaskIconsForGameObject", [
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
            ("Work", "images/Work"),
        ]),
        ("MedalsIconsForGameObjectFromResouceFolder", [
            ("Army Shield", "images/Army_Shield"),
            ("Best Politician", "images/Best_Politician"),
            ("Business tycoon", "images/Business_Tycoon"),
            ("Hardworker", "images/HardWorker"),
            ("Rigorous Trainer", "images/Rigorous_Trainer"),
            ("Superior Attacker", "images/Superior_Attacker"),
            ("War hero", "images/War_Hero"),
        ]),
        ("MedalsIconsForBattle", [
            ("Army Shield", "images/Army_Shield"),
            ("Best Politician", "images/Best_Politician"),
            ("Business tycoon", "images/Business_Tycoon"),
            ("Hardworker", "images/HardWorker"),
            ("Rigorous Trainer", "images/Rigorous_Trainer"),
            ("Superior Attacker", "images/Superior_Attacker"),
            ("War hero", "images/War_Hero"),
        ]),
        ("DisplayFlagIconsForCurrency", [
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
            ("USD", "images/USA"),
        ]),
        ("DisplayFlagIcons", [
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
            ("USA", "images/USA"),
        ]),
        ("DisplayFlagIconsiconForGameObjectForBattleHistory", [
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
            ("USA", "images/USA"),
        ]),
        ("DisplayFlagIconsiconForGameObject", [
            ("Australia", "images/Australia"),
            ("China", "images/China"),
            ("France", "images/France"),
            ("Germany", "images/Germany"),
            ("India", "images/India"),
            ("Japan", "images/Japan"),
            ("Russia", "images/Russia"),
            ("Uk", "images/UK"),
            ("United Europe", "images/UE"),
            ("United Middle East", "images/UME"),
            ("Unknown Origin", "images/UnO"),
            ("USA", "images/USA"),
        ]),
        ("DisplayBrokenWeaponsIconsForBattles", [
            ("Pistol", "images/B_Pistol"),
            ("Rifle", "images/B_Rifel"),
            ("Machine Gun", "images/B_Machine_Gun"),
            ("Bazooka", "images/B_Bazooka"),
        ]),
    ];

    /// <summary>
    /// Turns each inner row into one theory case of lookup, name and picture, so a failure names
    /// the exact row. The four broken weapon rows, for instance, give four cases, the first being
    /// DisplayBrokenWeaponsIconsForBattles, Pistol, images/B_Pistol. A row added to Tables is
    /// tested without touching a test, provided Lookup has a case for its table. The method must
    /// stay public and static for MemberData to use it.
    /// </summary>
    public static TheoryData<string, string, string> EveryRow()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (lookup, rows) in Tables)
            foreach (var (name, picture) in rows) data.Add(lookup, name, picture);
        return data;
    }

    /// <summary>
    /// One shared instance marks an image as untouched. AssertOnly compares by reference, so even a
    /// new sprite made from the same path would count as a change. The tests that compare paths use
    /// images/before instead, which no row of Tables names.
    /// </summary>
    static readonly Sprite Before = Sprite.FromPath("images/before");

    /// <summary>A row object with an image of its own and two children with images, all showing <see cref="Before"/>.</summary>
    sealed class Target
    {
        /// <summary>
        /// Sits on the row object itself, so it serves both as an Image passed directly and as the
        /// image a lookup finds on the row it is given.
        /// </summary>
        public readonly Image own;
        /// <summary>
        /// The image expected to change when a lookup takes the row but draws on a child.
        /// </summary>
        public readonly Image firstChild;
        /// <summary>
        /// No lookup is expected to reach this one; it catches a lookup that paints more children
        /// than the first.
        /// </summary>
        public readonly Image secondChild;

        public Target()
        {
            own = new GameObject("Row").AddComponent<Image>();
            firstChild = new GameObject("Icon", own.gameObject).AddComponent<Image>();
            secondChild = new GameObject("Label", own.gameObject).AddComponent<Image>();
            own.sprite = firstChild.sprite = secondChild.sprite = Before;
        }
    }

    /// <summary>Runs a one-name lookup and returns the image it is meant to set.</summary>
    static Image Lookup(string lookup, string? name, Target target)
    {
        var icons = IconManager.instance;
        var row = target.own.gameObject;
        // The cases follow the method names through nameof, while Tables spells them as text.
        // Renaming a method of IconManager therefore moves the case but not the table, and its
        // rows end in the default branch until the text is changed too.
        switch (lookup)
        {
            case nameof(IconManager.DisplayBackGroundImage): icons.DisplayBackGroundImage(name, target.own); return target.own;
            case nameof(IconManager.DisplayiconForImageObject): icons.DisplayiconForImageObject(name, target.own); return target.own;
            case nameof(IconManager.MedalsIconsForBattle): icons.MedalsIconsForBattle(name, target.own); return target.own;
            case nameof(IconManager.DisplayFlagIconsForCurrency): icons.DisplayFlagIconsForCurrency(name, target.own); return target.own;
            case nameof(IconManager.DisplayFlagIcons): icons.DisplayFlagIcons(name, target.own); return target.own;
            case nameof(IconManager.DisplayBrokenWeaponsIconsForBattles): icons.DisplayBrokenWeaponsIconsForBattles(name, target.own); return target.own;
            // Takes the row object like the four cases below, yet the picture belongs on the row
            // itself, so own is returned and not firstChild.
            case nameof(IconManager.DisplayFlagIconsiconForGameObjectForBattleHistory): icons.DisplayFlagIconsiconForGameObjectForBattleHistory(name, row); return target.own;
            // From here on the picture is expected on the first child; own must stay as it was,
            // although it sits on the very object passed in.
            case nameof(IconManager.DisplayiconForGameObject): icons.DisplayiconForGameObject(name, row); return target.firstChild;
            case nameof(IconManager.TaskIconsForGameObject): icons.TaskIconsForGameObject(name, row); return target.firstChild;
            case nameof(IconManager.MedalsIconsForGameObjectFromResouceFolder): icons.MedalsIconsForGameObjectFromResouceFolder(name, row); return target.firstChild;
            case nameof(IconManager.DisplayFlagIconsiconForGameObject): icons.DisplayFlagIconsiconForGameObject(name, row); return target.firstChild;
            // Throwing keeps a mistyped lookup name from passing unnoticed, above all where no
            // change is expected and doing nothing would look like success.
            default: throw new ArgumentOutOfRangeException(nameof(lookup), lookup, null);
        }
    }

    /// <summary>
    /// The image that is the changed reference must show the picture path, and the others must
    /// still hold the Before instance. With changed null no image matches, so all three must be
    /// untouched and picture is not read. For Oil through DisplayiconForGameObject, firstChild must
    /// show images/Oil while own and secondChild keep Before.
    /// </summary>
    static void AssertOnly(Target target, Image? changed, string? picture)
    {
        foreach (var image in new[] { target.own, target.firstChild, target.secondChild })
        {
            // A null sprite yields a null path here, which fails against a real picture path
            // instead of throwing.
            if (ReferenceEquals(image, changed)) Assert.Equal(picture, image.sprite?.path);
            else Assert.Same(Before, image.sprite);
        }
    }

    /// <summary>
    /// Runs once per row of Tables. For USD under DisplayFlagIconsForCurrency, Lookup returns own,
    /// which must show images/USA, and both children must be unchanged. Names that share a picture,
    /// such as Ammo, Arms and Bullet, are each tried on a fresh Target, so one cannot pass on the
    /// result of another.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryRow))]
    public void every_name_of_a_table_shows_its_picture_on_the_lookups_target_only(string lookup, string name, string picture)
    {
        // The host is constructed for its effect and the reference is not kept. It has to precede
        // Target, whose constructor makes game objects.
        new GameHost();
        var target = new Target();
        var expected = Lookup(lookup, name, target);
        AssertOnly(target, expected, picture);
    }

    /// <summary>
    /// Complements the row test, which cannot notice an extra name in the game's table. Here the
    /// keys must equal the row names exactly, in both directions. No GameHost is built, since the
    /// tables are read straight from IconVocabulary and no image is touched.
    /// </summary>
    [Theory]
    [InlineData(nameof(IconManager.DisplayBackGroundImage))]
    [InlineData(nameof(IconManager.DisplayiconForImageObject))]
    [InlineData(nameof(IconManager.DisplayiconForGameObject))]
    [InlineData(nameof(IconManager.TaskIconsForGameObject))]
    [InlineData(nameof(IconManager.MedalsIconsForBattle))]
    [InlineData(nameof(IconManager.DisplayFlagIconsForCurrency))]
    [InlineData(nameof(IconManager.DisplayFlagIcons))]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObject))]
    [InlineData(nameof(IconManager.DisplayBrokenWeaponsIconsForBattles))]
    public void a_table_holds_no_name_beyond_its_rows(string lookup)
    {
        // The last arm stands for DisplayBrokenWeaponsIconsForBattles, the one case left over. A
        // lookup added to the cases above needs an arm of its own, or its rows would be compared
        // with the broken weapons.
        var table = lookup switch
        {
            nameof(IconManager.DisplayBackGroundImage) => IconVocabulary.Backgrounds,
            nameof(IconManager.DisplayiconForImageObject) => IconVocabulary.ItemsForImage,
            nameof(IconManager.DisplayiconForGameObject) => IconVocabulary.ItemsForObject,
            nameof(IconManager.TaskIconsForGameObject) => IconVocabulary.TaskKinds,
            nameof(IconManager.MedalsIconsForBattle) => IconVocabulary.Medals,
            nameof(IconManager.DisplayFlagIconsForCurrency) => IconVocabulary.Currencies,
            nameof(IconManager.DisplayFlagIcons) => IconVocabulary.Countries,
            nameof(IconManager.DisplayFlagIconsiconForGameObject) => IconVocabulary.CountriesForObject,
            _ => IconVocabulary.BrokenWeapons,
        };
        // Single throws if a lookup has no entry in Tables or has two, so a lookup's rows must
        // stay together in one entry.
        var names = Tables.Single(t => t.lookup == lookup).rows.Select(r => r.name);
        // Ordinal comparison keeps Gold, GOLD and gold apart as three keys, as the currency rows
        // demand. The failure message lists keys that have no row; when a row has no key instead,
        // that list is empty.
        Assert.True(table.Keys.ToHashSet(StringComparer.Ordinal).SetEquals(names), string.Join(", ", table.Keys.Except(names)));
    }

    /// <summary>
    /// Names are matched exactly, without folding case or trimming: usd misses although USD is a
    /// row, and War Hero misses because the row is War hero. Other cases guard the differences
    /// between similar tables. United Kingdom is a row of DisplayFlagIcons but not of
    /// DisplayFlagIconsiconForGameObject, Gold and Key belong to the image lookup but not to the
    /// object one, and Hand has a weapon picture but no broken one. Null must be accepted and
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(nameof(IconManager.DisplayFlagIconsForCurrency), "usd")]
    [InlineData(nameof(IconManager.DisplayFlagIconsForCurrency), " USD")]
    [InlineData(nameof(IconManager.DisplayFlagIconsForCurrency), "gOLD")]
    [InlineData(nameof(IconManager.DisplayFlagIconsForCurrency), null)]
    [InlineData(nameof(IconManager.DisplayFlagIcons), "usa")]
    [InlineData(nameof(IconManager.DisplayFlagIcons), "UK")]
    [InlineData(nameof(IconManager.DisplayFlagIcons), null)]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObject), "United Kingdom")]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObject), null)]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObjectForBattleHistory), "germany")]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObjectForBattleHistory), null)]
    [InlineData(nameof(IconManager.DisplayBackGroundImage), "background home")]
    [InlineData(nameof(IconManager.DisplayBackGroundImage), "")]
    [InlineData(nameof(IconManager.DisplayBackGroundImage), null)]
    [InlineData(nameof(IconManager.DisplayiconForImageObject), null)]
    [InlineData(nameof(IconManager.DisplayiconForImageObject), "bread")]
    [InlineData(nameof(IconManager.DisplayiconForImageObject), "Fight")]
    [InlineData(nameof(IconManager.DisplayiconForImageObject), "Work")]
    [InlineData(nameof(IconManager.DisplayiconForImageObject), " ")]
    [InlineData(nameof(IconManager.DisplayiconForGameObject), "")]
    [InlineData(nameof(IconManager.DisplayiconForGameObject), "Gold")]
    [InlineData(nameof(IconManager.DisplayiconForGameObject), "Key")]
    [InlineData(nameof(IconManager.DisplayiconForGameObject), null)]
    [InlineData(nameof(IconManager.TaskIconsForGameObject), "work")]
    [InlineData(nameof(IconManager.TaskIconsForGameObject), "Ticket")]
    [InlineData(nameof(IconManager.TaskIconsForGameObject), null)]
    [InlineData(nameof(IconManager.MedalsIconsForBattle), "War Hero")]
    [InlineData(nameof(IconManager.MedalsIconsForBattle), null)]
    [InlineData(nameof(IconManager.MedalsIconsForGameObjectFromResouceFolder), "HardWorker")]
    [InlineData(nameof(IconManager.MedalsIconsForGameObjectFromResouceFolder), null)]
    [InlineData(nameof(IconManager.DisplayBrokenWeaponsIconsForBattles), "Hand")]
    [InlineData(nameof(IconManager.DisplayBrokenWeaponsIconsForBattles), "pistol")]
    [InlineData(nameof(IconManager.DisplayBrokenWeaponsIconsForBattles), null)]
    public void a_name_outside_the_table_or_none_leaves_every_image_unchanged(string lookup, string? name)
    {
        new GameHost();
        var target = new Target();
        // The returned image is ignored because none is expected to change. An exception from the
        // lookup would fail the test too, so a miss has to be silent.
        Lookup(lookup, name, target);
        AssertOnly(target, changed: null, picture: null);
    }

    /// <summary>
    /// Null in the expected columns means that the image must keep Before. Rifle sets own to
    /// images/Rifel and firstChild to images/Rifel_Ammo in one call, while Knife, the lower-case
    /// pistol and null change neither. Hand still sets the second image, to images/BlackBg, so
    /// ammunition shown there for an earlier weapon would be replaced.
    /// </summary>
    [Theory]
    [InlineData("Hand", "images/Fight", "images/BlackBg")]
    [InlineData("Pistol", "images/Pistol", "images/Pistol_Ammo")]
    [InlineData("Rifle", "images/Rifel", "images/Rifel_Ammo")]
    [InlineData("Machine Gun", "images/Machine_Gun", "images/Machinegun_Ammo")]
    [InlineData("Bazooka", "images/Bazooka", "images/Bazooka_Ammo")]
    [InlineData("Knife", null, null)]
    [InlineData("pistol", null, null)]
    [InlineData(null, null, null)]
    public void a_weapon_shows_its_picture_and_its_ammunition_and_another_name_changes_neither(string? weapon, string? weaponPicture, string? ammunitionPicture)
    {
        new GameHost();
        var target = new Target();
        IconManager.instance.DisplayWeaponsIconsForBattles(weapon, target.own, target.firstChild);
        // A null expectation falls back to images/before, so the same assertion serves known and
        // unknown weapons. The comparison is by path, and secondChild is not part of it.
        Assert.Equal(weaponPicture ?? Before.path, target.own.sprite?.path);
        Assert.Equal(ammunitionPicture ?? Before.path, target.firstChild.sprite?.path);
    }

    /// <summary>
    /// The two images follow different rules: the key image is set whatever the chest name, null
    /// included, while the chest image changes for a matching name only. first_box gives
    /// images/Bronze_Closed and images/Key_Gold; First_box, with its capital, leaves the chest
    /// image at images/before but still gets the key.
    /// </summary>
    [Theory]
    [InlineData("first_box", "images/Bronze_Closed")]
    [InlineData("second_box", "images/Silver_Closed")]
    [InlineData("third_box", "images/Gold_Closed")]
    [InlineData("fourth_box", null)]
    [InlineData("First_box", null)]
    [InlineData(null, null)]
    public void a_chest_always_gets_the_gold_key_and_its_own_picture_only_when_known(string? chest, string? chestPicture)
    {
        new GameHost();
        var target = new Target();
        IconManager.instance.DisplayChestIcons(chest, target.own, target.firstChild);
        Assert.Equal(chestPicture ?? Before.path, target.own.sprite?.path);
        Assert.Equal("images/Key_Gold", target.firstChild.sprite?.path);
    }

    /// <summary>
    /// These two calls take no name, so there is no unknown case to try. Each gets a different
    /// image of the same Target, which lets one test check both without the second call overwriting
    /// the first.
    /// </summary>
    [Fact]
    public void the_gold_key_and_the_stock_have_fixed_pictures()
    {
        new GameHost();
        var target = new Target();
        IconManager.instance.DisplayGoldKeyIcon(target.own);
        IconManager.instance.DisplayStockIcon(target.firstChild);
        Assert.Equal("images/Key_Gold", target.own.sprite?.path);
        Assert.Equal("images/Stock", target.firstChild.sprite?.path);
    }

    /// <summary>
    /// Passes a path straight to each loader, with no name to look up first. The first two take an
    /// Image and the rest take the row object. The where column says which image must change:
    /// PutIconsForGameObjectForBattleHistory draws on the row's own image, the other two row
    /// loaders on the first child.
    /// </summary>
    [Theory]
    [InlineData(nameof(IconManager.PutIcons), "own")]
    [InlineData(nameof(IconManager.PutIconsOnImage), "own")]
    [InlineData(nameof(IconManager.PutIconsForGameObjectForBattleHistory), "own")]
    [InlineData(nameof(IconManager.PutIconsForGameObject), "first child")]
    [InlineData(nameof(IconManager.PutIconsForGameObjectFromResourceFolder), "first child")]
    public void a_loader_makes_a_whole_picture_sprite_at_the_lower_left_pivot_on_its_target(string loader, string where)
    {
        new GameHost();
        var target = new Target();
        var icons = IconManager.instance;
        var row = target.own.gameObject;
        // There is no default branch: a loader name without a case changes nothing, and AssertOnly
        // then fails because the expected image still shows images/before.
        switch (loader)
        {
            case nameof(IconManager.PutIcons): icons.PutIcons(target.own, "images/Key_Gold"); break;
            case nameof(IconManager.PutIconsOnImage): icons.PutIconsOnImage(target.own, "images/Key_Gold"); break;
            case nameof(IconManager.PutIconsForGameObjectForBattleHistory): icons.PutIconsForGameObjectForBattleHistory(row, "images/Key_Gold"); break;
            case nameof(IconManager.PutIconsForGameObject): icons.PutIconsForGameObject(row, "images/Key_Gold"); break;
            case nameof(IconManager.PutIconsForGameObjectFromResourceFolder): icons.PutIconsForGameObjectFromResourceFolder(row, "images/Key_Gold"); break;
        }

        var changed = where == "own" ? target.own : target.firstChild;
        AssertOnly(target, changed, "images/Key_Gold");
        // AssertOnly has already matched the path, so the sprite cannot be null here. Scale and
        // pivot are compared exactly; a loader that centred the pivot would fail on the two lines
        // below.
        Assert.Equal(100f, changed.sprite!.pixelsPerUnit);
        Assert.Equal(0f, changed.sprite.pivot.x);
        Assert.Equal(0f, changed.sprite.pivot.y);
    }

    /// <summary>
    /// Looks for War_Hero, which comes from the picture path, and not for War hero, the name passed
    /// in. A log line that merely repeated the requested name would lack the underscore and the
    /// capital H, and the test would fail.
    /// </summary>
    [Fact]
    public void the_resource_folder_loader_names_the_picture_in_the_log()
    {
        new GameHost();
        var lines = new List<string>();
        // Kept in a variable so that the delegate removed is the one that was added.
        Action<string> sink = lines.Add;
        Log.AddSink(sink);
        try
        {
            IconManager.instance.MedalsIconsForGameObjectFromResouceFolder("War hero", new Target().own.gameObject);
        }
        finally
        {
            // Log is reached statically, so the sink must come off even if the lookup throws;
            // otherwise it could go on collecting lines from later tests.
            Log.RemoveSink(sink);
        }
        // Other lines may reach the sink as well, so one match is enough.
        Assert.Contains(lines, line => line.Contains("War_Hero", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two lookups cover the two places where an image is sought: on a child for
    /// DisplayiconForGameObject, on the object itself for the battle history one. Both names are
    /// rows of their tables, so the failure comes from the absent image and not from the name.
    /// Assert.Throws accepts exactly InvalidOperationException, not a type derived from it.
    /// </summary>
    [Theory]
    [InlineData(nameof(IconManager.DisplayiconForGameObject), "Oil")]
    [InlineData(nameof(IconManager.DisplayFlagIconsiconForGameObjectForBattleHistory), "USA")]
    public void a_known_name_on_an_object_without_the_image_fails_so_the_handler_reports_it(string lookup, string name)
    {
        new GameHost();
        // Made without an Image and without children, so neither lookup has anything to draw on.
        var bare = new GameObject("Bare");
        var icons = IconManager.instance;
        Assert.Throws<InvalidOperationException>(() =>
        {
            if (lookup == nameof(IconManager.DisplayiconForGameObject)) icons.DisplayiconForGameObject(name, bare);
            else icons.DisplayFlagIconsiconForGameObjectForBattleHistory(name, bare);
        });
    }

    [Fact]
    public void the_picture_list_names_every_table_picture_once_and_nothing_else()
    {
        var listed = IconVocabulary.AllPicturePaths.Select(p => p.path).ToList();
        // The duplicate check needs the raw list, because the set comparison further down ignores
        // repeats: a path listed twice among three entries gives 3 against 2 here, yet would pass
        // there.
        Assert.Equal(listed.Count, listed.Distinct(StringComparer.Ordinal).Count());

        // The rows do not hold the whole set: the chest, stock and trophy pictures are in none of
        // them, so they are added by hand. Some added paths, such as images/Fight, also occur in
        // rows, and the set folds them into one. A new picture outside Tables must be added here
        // as well as to the game's list.
        var used = Tables.SelectMany(t => t.rows).Select(r => r.picture)
            .Concat(["images/Fight", "images/BlackBg", "images/Pistol", "images/Pistol_Ammo", "images/Rifel", "images/Rifel_Ammo",
                "images/Machine_Gun", "images/Machinegun_Ammo", "images/Bazooka", "images/Bazooka_Ammo",
                "images/Bronze_Closed", "images/Silver_Closed", "images/Gold_Closed", "images/Key_Gold", "images/Stock", "images/Trophy"])
            .ToHashSet(StringComparer.Ordinal);
        // Both differences are reported, so the message tells whether a path is absent from the
        // game's list or is listed without being expected here.
        Assert.True(used.SetEquals(listed), "missing: " + string.Join(", ", used.Except(listed)) + "; extra: " + string.Join(", ", listed.Except(used)));
        Assert.All(IconVocabulary.AllPicturePaths, p => Assert.StartsWith("images/", p.path, StringComparison.Ordinal));
    }
}
