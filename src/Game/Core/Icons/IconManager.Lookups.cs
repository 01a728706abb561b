using System.Collections.Frozen;
using Engine;
using Engine.UI;

namespace Game.Core;

public sealed partial class IconManager
{
    // Loaders: a picture path becomes the target's sprite, whole picture, pivot at the lower left, 100 pixels per unit.

    public void PutIcons(Image image, string picturePath)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.sprite = MakeSprite(picturePath);
    }

    public void PutIconsOnImage(Image image, string picturePath) => PutIcons(image, picturePath);

    /// <summary>Sets the image of the object's first child.</summary>
    public void PutIconsForGameObject(GameObject target, string picturePath)
        => FirstChildImage(target).sprite = MakeSprite(picturePath);

    /// <summary>Sets the object's own image.</summary>
    public void PutIconsForGameObjectForBattleHistory(GameObject target, string picturePath)
        => OwnImage(target).sprite = MakeSprite(picturePath);

    /// <summary>Like <see cref="PutIconsForGameObject"/>, and names the picture in the log.</summary>
    public void PutIconsForGameObjectFromResourceFolder(GameObject target, string picturePath)
    {
        var image = FirstChildImage(target);
        var sprite = MakeSprite(picturePath);
        Log.Info(PictureName(picturePath));
        image.sprite = sprite;
    }

    // Lookups: a name outside the table, or none, leaves the target as it was.

    public void DisplayBackGroundImage(string? backgroundName, Image image)
    {
        if (Row(IconVocabulary.Backgrounds, backgroundName) is { } picture) PutIconsOnImage(image, picture);
    }

    /// <summary>The item's picture on an image; the empty name shows the black picture.</summary>
    public void DisplayiconForImageObject(string? productName, Image image)
    {
        if (Row(IconVocabulary.ItemsForImage, productName) is { } picture) PutIcons(image, picture);
    }

    /// <summary>The item's picture on the first child of a row object.</summary>
    public void DisplayiconForGameObject(string? productName, GameObject panel)
    {
        if (Row(IconVocabulary.ItemsForObject, productName) is { } picture) PutIconsForGameObject(panel, picture);
    }

    public void TaskIconsForGameObject(string? taskName, GameObject panel)
    {
        if (Row(IconVocabulary.TaskKinds, taskName) is { } picture) PutIconsForGameObject(panel, picture);
    }

    public void MedalsIconsForGameObjectFromResouceFolder(string? medalName, GameObject panel)
    {
        if (Row(IconVocabulary.Medals, medalName) is { } picture) PutIconsForGameObjectFromResourceFolder(panel, picture);
    }

    public void MedalsIconsForBattle(string? medalName, Image image)
    {
        if (Row(IconVocabulary.Medals, medalName) is { } picture) PutIcons(image, picture);
    }

    public void DisplayFlagIconsForCurrency(string? currencyCode, Image image)
    {
        if (Row(IconVocabulary.Currencies, currencyCode) is { } picture) PutIcons(image, picture);
    }

    public void DisplayFlagIcons(string? countryName, Image image)
    {
        if (Row(IconVocabulary.Countries, countryName) is { } picture) PutIcons(image, picture);
    }

    public void DisplayFlagIconsiconForGameObjectForBattleHistory(string? countryName, GameObject panel)
    {
        if (Row(IconVocabulary.Countries, countryName) is { } picture) PutIconsForGameObjectForBattleHistory(panel, picture);
    }

    /// <summary>The flag on the first child of a row object; this table has no "United Kingdom".</summary>
    public void DisplayFlagIconsiconForGameObject(string? countryName, GameObject panel)
    {
        if (Row(IconVocabulary.CountriesForObject, countryName) is { } picture) PutIconsForGameObject(panel, picture);
    }

    public void DisplayWeaponsIconsForBattles(string? weaponName, Image weaponImage, Image ammunitionImage)
    {
        if (weaponName is null || !IconVocabulary.Weapons.TryGetValue(weaponName, out var pictures)) return;
        PutIconsOnImage(weaponImage, pictures.weapon);
        PutIconsOnImage(ammunitionImage, pictures.ammunition);
    }

    public void DisplayBrokenWeaponsIconsForBattles(string? weaponName, Image image)
    {
        if (Row(IconVocabulary.BrokenWeapons, weaponName) is { } picture) PutIconsOnImage(image, picture);
    }

    /// <summary>The key image always gets the gold key; the chest image only for a known chest.</summary>
    public void DisplayChestIcons(string? chestName, Image chestImage, Image keyImage)
    {
        PutIcons(keyImage, IconVocabulary.GoldKeyPicture);
        if (Row(IconVocabulary.Chests, chestName) is { } picture) PutIcons(chestImage, picture);
    }

    public void DisplayGoldKeyIcon(Image image) => PutIcons(image, IconVocabulary.GoldKeyPicture);

    public void DisplayStockIcon(Image image) => PutIcons(image, IconVocabulary.StockPicture);

    static string? Row(FrozenDictionary<string, string> table, string? name)
        => name is not null && table.TryGetValue(name, out var picture) ? picture : null;

    static Sprite MakeSprite(string picturePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(picturePath);
        return Sprite.FromPath(picturePath, pixelsPerUnit: 100);
    }

    static Image FirstChildImage(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.childCount == 0)
            throw new InvalidOperationException($"'{target.name}' has no child to put a picture on");
        return OwnImage(target.GetChild(0));
    }

    static Image OwnImage(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<Image>()
            ?? throw new InvalidOperationException($"'{target.name}' has no image to put a picture on");
    }

    /// <summary>The picture's own name: the last segment of its path.</summary>
    static string PictureName(string picturePath) => picturePath[(picturePath.LastIndexOf('/') + 1)..];
}
