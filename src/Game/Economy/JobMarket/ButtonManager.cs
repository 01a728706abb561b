using Engine;
using Engine.UI;
using Game.Core;
using Game.Startup;
using static Game.Economy.JobMarketScreens;

namespace Game.Economy;

/// <summary>
/// The scene's button host: taking a job from a row, the way to the employer's offers and the other main
/// screens, the side menu, and the e-mail login and registration buttons of the scenes that carry it.
/// </summary>
public sealed class ButtonManager : Singleton<ButtonManager>
{
    public const string SideMenuFlag = "view _sidemenu";
    public const string JoinedScene = "CompanyMemberJoined";

    /// <summary>Set in a scene with a side menu.</summary>
    public Animator? sideMenuAnimator;

    /// <summary>Takes the offer: the server makes the player a member of its company, and the joined screen follows.</summary>
    public void OnClickGetDataFromJobMarketList(JobMarket offer, string country, string state) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        var holder = JobMarketStaticUtility.Instance;
        holder.jobMarketObjForStaticUtility = offer;
        holder.countryName = country;
        Join(offer.jobMarketId);
    });

    /// <summary>The same request for an offer in the older one-offer record.</summary>
    public void OnClickApplyInJobMArketListAfterSearch(JobMarketList offer) => Guard(() =>
    {
        ArgumentNullException.ThrowIfNull(offer);
        JobMarketStaticUtility.Instance.jobMarketListObjForStaticUtility = offer;
        Join(offer.jobMarketId);
    });

    void Join(int jobMarketId)
    {
        var body = new CompanyMembersJoin { jobMarketId = jobMarketId, playerId = PlayerSession.Instance.playerId, taskId = 0 };
        StartRoutine(Rest.PostWebRequestWithCallBackwithSelfToken<ResponseFromJobMarketApply, CompanyMembersJoin>(
            Urls.urlForCompanyMembersJoin, body, getResponseFrompost));
    }

    void getResponseFrompost(ResponseFromJobMarketApply? reply)
    {
        if (reply is null) return;
        JobMarketStaticUtility.Instance.memberId = reply.id;
        SceneManager.LoadScene(JoinedScene);
    }

    public void OnClickYourOfferButton() => SceneManager.LoadScene("JobMarketYourOffer");

    public void OnClickOpenJobMarketScene() => SceneManager.LoadScene("JobMarket");

    public void OnClickOpenMyCompanyScene() => SceneManager.LoadScene("MyCompany");

    public void OnClickOpenTrainScene() => SceneManager.LoadScene("TrainInitial");

    public void OnClickOpenPoliticalPartyScene() => SceneManager.LoadScene("PoliticalParty");

    public void OnClickOpenProductMarketScene() => SceneManager.LoadScene("ProductMarket");

    public void OnClickOpenMonitoryMarketScene() => SceneManager.LoadScene("MonitoryMarket");

    public void OnClickOpenPreOrderMarketScene() => SceneManager.LoadScene("PreOrderInitial");

    public void OnClickOpenSideMenu() => SetSideMenu(true);

    public void OnClickCloseSideMenu() => SetSideMenu(false);

    void SetSideMenu(bool open)
    {
        if (sideMenuAnimator.IsAlive()) sideMenuAnimator.SetBool(SideMenuFlag, open);
    }

    // The scene's own login and registration controllers, when it has them.
    public void OnClickLogin() => Guard(() =>
    {
        if (LoginManager.instance.IsAlive()) LoginManager.instance.Login();
    });

    public void OnClickPlayerVerification() => Guard(() =>
    {
        if (VerificationManager.instance.IsAlive()) VerificationManager.instance.VerifyPlayer();
    });

    public void OnClickGetDataFromRegisterFirstPage() => Guard(() =>
    {
        if (RegisterScript.instance.IsAlive()) RegisterScript.instance.OnClickGetDataFromRegisterFirstPage();
    });

    public void OnClickGetDataFromRegisterSecondPage() => Guard(() =>
    {
        if (DropdownRegister.instance.IsAlive()) DropdownRegister.instance.CallPostAllRegisterData();
    });

    public void OnClickBack() { }

    public void OnClickRegister() { }

    public void OnClickMenuOpen() { }
}
