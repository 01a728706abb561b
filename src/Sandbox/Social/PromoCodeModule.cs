using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Players;

namespace Sandbox.Social;

/// <summary>
/// The world's one promo code: each player may redeem it once, for gold and keys. The code is compared as sent,
/// letter for letter; another code, or the same code a second time, is refused and gives nothing.
/// </summary>
public sealed class PromoCodeModule : ISandboxModule
{
    public const string RedeemPath = "mmorpg/promo-code/promo-code/get-reward";

    public const string Invalid = "This promo code is not valid";
    public const string Used = "You have already redeemed this promo code";

    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Set(state.Data.Load<PromoCodeSample>("social/promo-code.json"));
    }

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);
        app.MapGet(RedeemPath, (HttpRequest request) => Caller.Answer(request, state, p =>
        {
            var sample = state.Get<PromoCodeSample>();
            var code = request.Query["promoCode"].ToString();
            if (code.Length == 0 || !string.Equals(code, sample.code, StringComparison.Ordinal)) return SandboxJson.Refuse(Invalid);
            if (!p.Stores.RedeemedCodes.Add(code)) return SandboxJson.Refuse(Used);
            p.Gold += sample.gold;
            p.Keys += sample.keys;
            return SandboxJson.Reply(new GetPromoCodePojo
            {
                message = "You have received " + Amount(sample.gold) + " gold and " + Amount(sample.keys) + " keys",
            });
        }));
    }

    static string Amount(double value) => value.ToString(CultureInfo.InvariantCulture);
}
