namespace Game.Core;

/// <summary>The attack-a-region screen as its countdown rows see it: a row that ends makes it reload its country list.</summary>
public interface IAttackARegion
{
    void ReloadDropDown();
}
