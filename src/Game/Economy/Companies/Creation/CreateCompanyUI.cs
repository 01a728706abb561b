using Engine.UI;
using Game.Core;

namespace Game.Economy;

/// <summary>The founding dialog: the price, the business-career price, where, and the new company's name.</summary>
public sealed class CreateCompanyUI : SingletonUi<CreateCompanyUI>
{
    // Set in the scene.
    public Text? reqGoldText;
    public Text? businessClassReqGoldText;
    public Text? locationText;
    public InputField? comapnayName;

    public long productId;
    public string? productType;

    /// <summary>
    /// Shows the chosen place. The business line is shown to every player; the server decides what is charged.
    /// The name field keeps what was typed before.
    /// </summary>
    public void LoadUI(long id, string? type, double price, string? countryName, string? stateName)
    {
        productId = id;
        productType = type;
        reqGoldText!.text = "Total Gold Required : " + Numbers.General(price);
        businessClassReqGoldText!.text = "Business Career less 10% Gold Required : " + Numbers.General(price - price * 10 / 100);
        locationText!.text = "Your company is going to be created in " + stateName + "," + countryName;
        Open();
    }

    /// <summary>The confirm button: the name goes as typed, empty or not; the server decides.</summary>
    public void CreateMyCompany() => Guard(() =>
    {
        var request = new MyCompany
        {
            id = 0,
            name = comapnayName!.text,
            ownerPlayerId = PlayerSession.Instance.playerId,
            productId = productId,
            productType = productType,
        };
        StartRoutine(Rest.PostWebRequestWithCallBackWithToken<MyCompany, MyCompany>(
            Urls.urlForCompanyResgiter, request, Founded));
    });

    void Founded(MyCompany company)
    {
        HeaderPrefabScript.instance.RefreshHeadersFromMarket();
        MyCompanyCreateUI.instance!.CreateCompany(company.id);
        Close();
    }
}
