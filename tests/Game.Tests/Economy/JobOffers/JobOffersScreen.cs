/*
 * Gives tests named access to the controls of the own-offers screen. Nothing is stored: a property
 * searches the running scene again on each read, starting from the JobMarketYourOffer found there,
 * so a value read after a scene reload belongs to the new screen. Most controls come from the
 * controller's fields, while the remaining buttons are picked out by an object name, either on the
 * screen or inside one panel. The screen has to be open before anything here is read.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Economy;

namespace Game.Tests.Economy.JobOffers;

/// <summary>The own-offers screen's controls a test clicks and reads, reached through its controller's fields.</summary>
public static class JobOffersScreen
{
    /// <summary>
    /// The null-forgiving mark does no check at run time, so with no such object loaded the failure
    /// appears at the first member used on the result.
    /// </summary>
    public static JobMarketYourOffer OwnOffers => EngineObject.FindObjectOfType<JobMarketYourOffer>()!;

    public static Dropdown CountryChoice => OwnOffers.dropdownCountryForYourOffer!;
    public static Dropdown StateChoice => OwnOffers.dropdownStateForYourOffer!;
    public static Dropdown SkillChoice => OwnOffers.SkillDropDownForYourOfferPage!;
    public static GameObject SearchButton => OwnOffers.OnScreen("SearchButton");
    public static GameObject Rows => OwnOffers.Parent!;
    public static GameObject EmptyText => OwnOffers.emptyListText!;
    public static Button NextButton => OwnOffers.nextPageButton!;
    public static GameObject PlaceOfferButton => OwnOffers.OnScreen("PlaceOfferButton");

    // The place-offer form.
    public static GameObject Form => OwnOffers.DialogPanel!;
    public static Dropdown CompanyChoice => OwnOffers.CompanyDropDown!;
    public static Text Capacity => OwnOffers.t_noOfEmployeeText!;
    public static Dropdown RequiredSkill => OwnOffers.RequiredSkillDropDown!;
    public static Text MinSalary => OwnOffers.t_MinSalary!;
    public static InputField Places => OwnOffers.noOfEmployeesInputField!;
    public static InputField SalaryField => OwnOffers.salaryInputField!;
    public static GameObject SaveButton => Form.Part("SaveButton");
    public static GameObject FormCancel => Form.Part("CancelButton");

    // The salary and cancel dialogs.
    public static GameObject Edit => OwnOffers.EditPanel!;
    public static InputField CurrentSalary => OwnOffers.currentSalaryInputFieldInEditPanel!;
    public static InputField NewSalary => OwnOffers.newSalaryInputFieldInEditPanel!;
    public static GameObject UpdateButton => Edit.Part("UpdateButton");
    /// <summary>
    /// The place-offer form has a part named "CancelButton" too, so the search starts at the edit
    /// panel to get this one.
    /// </summary>
    public static GameObject EditCancel => Edit.Part("CancelButton");
    public static GameObject Delete => OwnOffers.DeletePanel!;
    public static GameObject ConfirmButton => Delete.Part("ConfirmButton");
    public static GameObject KeepButton => Delete.Part("KeepButton");

    /// <summary>The screen's own short message, over the dialogs.</summary>
    public static GameObject Message => OwnOffers.ErrorPanel!;
    public static Text MessageText => OwnOffers.ErrorMessage!;
}
