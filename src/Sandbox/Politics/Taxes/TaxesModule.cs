/*
 * Serves the routes by which a president views and sets his country's tax rates, and builds each
 * country's rates the first time they are asked for. Every route goes through PresidentOnly.Answer
 * and then Of, which finds or creates the CountryTaxes in TaxesState, so even a view can add a
 * country. Saves name a tax record by its id rather than a product by its own, and those ids come
 * from one counter shared by all countries. A save-all issues one more record, whose id a later
 * save can use to change every product together.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Pickers;
using Sandbox.Players;

namespace Sandbox.Politics.Taxes;

/// <summary>
/// The president's taxes of his country: the VAT and import tax of each product, the income (salary) tax, and a
/// save-all that sets all three for every product at once. The world keeps the rates as sent, from 0 to 100.
/// </summary>
public sealed class TaxesModule : ISandboxModule
{
    public const string ViewPath = "mmorpg/president-dashboard/tax/get-view";
    public const string RatesPath = "mmorpg/president-dashboard/tax/get-tax";
    public const string SavePath = "mmorpg/president-dashboard/tax/save";
    public const string SaveIncomePath = "mmorpg/president-dashboard/tax/save-income-tax";
    public const string SaveAllPath = "mmorpg/president-dashboard/tax/save-all";

    public const string NoRecord = "Tax record not found";
    public const string OutOfRange = "A tax is a rate from 0 to 100";

    public void Map(WebApplication app, SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(state);

        app.MapGet(ViewPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            var taxes = Of(state, president);
            // Only a query so far; the spread into productTypes below runs it, after the fixed
            // "All" entry.
            var types = state.Get<PickersState>().ProductTypes.Select(t => new ProductType { name = t.productName });
            return SandboxJson.Reply(new TaxFromPresidentDashBoardPojo
            {
                productTypes = [new ProductType { name = "All" }, .. types],
                incomeTax = taxes.IncomeTax,
                taxModeId = taxes.IncomeRecordId,
            });
        }));

        app.MapGet(RatesPath, (HttpRequest request) => PresidentOnly.Answer(request, state, president =>
        {
            // NumberStyles.None takes digits only, so a missing id, "-5" or " 5" fails to parse.
            // The product must also be of the type asked for: a known id sent with another type's
            // name is refused like an unknown one.
            var found = long.TryParse(request.Query["productId"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var productId)
                && Of(state, president).Products.TryGetValue(productId, out var record)
                && record.ProductType == request.Query["productType"].ToString();
            // Looked up again because the compiler cannot tell that record is assigned once the
            // chain's result sits in found.
            return found ? SandboxJson.Reply(Rates(Of(state, president).Products[productId])) : SandboxJson.Refuse("Product not found");
        }));

        app.MapPost(SavePath, async (HttpRequest request) =>
        {
            // Read before Answer is called, because the callback given to Answer is synchronous
            // and cannot await.
            var sent = await SandboxJson.ReadAsync<GetTaxSaveFrompresidentDashBoard>(request).ConfigureAwait(false);
            return PresidentOnly.Answer(request, state, president =>
            {
                if (sent is null) return SandboxJson.Refuse(NoRecord);
                // Foreign gives a reply when the body's player id is not accepted for this
                // president, and null when the save may go on.
                if (Caller.Foreign(president, sent.playerId) is { } foreign) return foreign;
                if (!InRange(sent.tax)) return SandboxJson.Refuse(OutOfRange);
                var taxes = Of(state, president);
                // Tested before the products. Only the latest save-all's id matches here; an
                // earlier one finds no product below either and is refused. Ids share one counter,
                // so this record and a product's never have the same id.
                if (taxes.All is { } all && all.Id == sent.taxModelId)
                {
                    // The save-all's record speaks for every product.
                    Set(all, sent.importTax, sent.tax);
                    // Just the rate picked by the importTax flag changes. After a save-all of VAT
                    // 10 and import tax 5, sending importTax true with tax 8 leaves VAT at 10 and
                    // makes import tax 8 on every product. The income tax is not touched.
                    foreach (var product in taxes.Products.Values) Set(product, sent.importTax, sent.tax);
                    return SandboxJson.Reply(Rates(all));
                }
                // Products is keyed by product id, so finding a record by its own id means going
                // through the values.
                var record = taxes.Products.Values.FirstOrDefault(r => r.Id == sent.taxModelId);
                if (record is null) return SandboxJson.Refuse(NoRecord);
                Set(record, sent.importTax, sent.tax);
                return SandboxJson.Reply(Rates(record));
            });
        });

        app.MapPost(SaveIncomePath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<SaleryIncomeTaxPOJO>(request).ConfigureAwait(false);
            return PresidentOnly.Answer(request, state, president =>
            {
                if (sent is null) return SandboxJson.Refuse(NoRecord);
                if (Caller.Foreign(president, sent.playerId) is { } foreign) return foreign;
                var taxes = Of(state, president);
                // The record is checked before the rate, so a wrong id with a rate of 150 is
                // answered with NoRecord.
                if (sent.taxModeId != taxes.IncomeRecordId) return SandboxJson.Refuse(NoRecord);
                if (!InRange(sent.tax)) return SandboxJson.Refuse(OutOfRange);
                taxes.IncomeTax = sent.tax;
                return SandboxJson.Reply(taxes.IncomeTax);
            });
        });

        app.MapPost(SaveAllPath, async (HttpRequest request) =>
        {
            var sent = await SandboxJson.ReadAsync<GetTaxFromPresidentDashBoardPostTaxSaveAll>(request).ConfigureAwait(false);
            return PresidentOnly.Answer(request, state, president =>
            {
                if (sent is null) return SandboxJson.Refuse(OutOfRange);
                if (Caller.Foreign(president, sent.playerId) is { } foreign) return foreign;
                // All three rates are checked before the first write, so a refused save-all leaves
                // every rate as it was.
                if (!InRange(sent.vat) || !InRange(sent.importTax) || !InRange(sent.incomeTax)) return SandboxJson.Refuse(OutOfRange);
                var taxes = Of(state, president);
                foreach (var product in taxes.Products.Values)
                {
                    product.Vat = sent.vat;
                    product.ImportTax = sent.importTax;
                }
                taxes.IncomeTax = sent.incomeTax;
                var s = state.Get<TaxesState>();
                // A fresh record with a new id replaces the last one, which ends the use of the
                // earlier save-all's id. The products and the income tax keep their own record
                // ids.
                taxes.All = new TaxRecord { Id = s.NextRecordId++, Vat = sent.vat, ImportTax = sent.importTax };
                return SandboxJson.Reply(taxes.All.Id);
            });
        });
    }

    /// <summary>Back to the sample rates in every country.</summary>
    public void Reset(SandboxState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        // The new state has no countries, so Of builds each again from the sample, and record
        // numbering starts over at 7001.
        state.Set(new TaxesState { Sample = state.Data.Load<TaxesSample>("politics/taxes.json") });
    }

    /// <summary>The taxes of the president's country, made from the sample on first use. Hold the state's lock.</summary>
    public static CountryTaxes Of(SandboxState state, PlayerState president)
    {
        ArgumentNullException.ThrowIfNull(president);
        return Of(state, president.CitizenshipId);
    }

    /// <summary>A country's taxes, made from the sample on first use. Hold the state's lock.</summary>
    public static CountryTaxes Of(SandboxState state, int countryId)
    {
        ArgumentNullException.ThrowIfNull(state);
        var s = state.Get<TaxesState>();
        // The stored object itself is returned, so what callers change on it stays changed.
        // Product types added to the pickers later do not reach a country already made.
        if (s.Countries.TryGetValue(countryId, out var known)) return known;
        // The income record takes its id before the products do: in a fresh state the first
        // country gets 7001 for income and 7002 for its first product.
        var made = new CountryTaxes { IncomeTax = s.Sample.incomeTax, IncomeRecordId = s.NextRecordId++ };
        foreach (var type in state.Get<PickersState>().ProductTypes)
        {
            // Null when the sample has no entry for the type, and then both general rates apply.
            // An entry is used whole: one that gives only vat yields an import tax of 0, not the
            // general one.
            var rates = s.Sample.byType.GetValueOrDefault(type.productType);
            foreach (var product in type.products)
            {
                // Keyed by product id, so if two types list the same product the later one's
                // record stands.
                made.Products[product.productId] = new TaxRecord
                {
                    Id = s.NextRecordId++,
                    ProductType = product.productType,
                    Vat = rates?.vat ?? s.Sample.vat,
                    ImportTax = rates?.importTax ?? s.Sample.importTax,
                };
            }
        }
        s.Countries[countryId] = made;
        return made;
    }

    static void Set(TaxRecord record, bool importTax, double tax)
    {
        if (importTax) record.ImportTax = tax;
        else record.Vat = tax;
    }

    /// <summary>
    /// Sends the record's id, not the product's, because a save finds the record by it.
    /// </summary>
    static GetTaxPojo Rates(TaxRecord r) => new() { taxModeId = r.Id, importTax = r.ImportTax, vat = r.Vat };

    /// <summary>
    /// Both ends are allowed. NaN fails both comparisons, so it is refused along with the
    /// infinities.
    /// </summary>
    static bool InRange(double rate) => rate is >= 0 and <= 100;
}
