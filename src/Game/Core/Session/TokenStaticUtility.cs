using Engine;

namespace Game.Core;

/// <summary>The token of the older e-mail sign-in path.</summary>
public sealed class TokenStaticUtility : ProcessWide<TokenStaticUtility>
{
    public string? Token
    {
        get;
        set { field = value; Log.AddSecret(value); }
    }
}
