/*
 * Gives tests typed access to the controls of the account screens without holding any state of its
 * own. A property looks its control up afresh when it is read: most find the screen's controller
 * in the live scene through Of, then take a field of it or an object by name, while the popups
 * come from their own static instance. The scene therefore has to be loaded, and its first frames
 * run, before a property is read. A control kept in a variable belongs to the scene it was read
 * from, so read it again after a scene change.
 */
using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Startup;
using Game.Tutorials;

namespace Game.Tests.Startup.Registration;

/// <summary>
/// The account screens' controls a test types into, clicks and reads, reached through each screen's controller:
/// the intro, the register option, the e-mail forms and their verification, the game-services country and gender
/// screens, and the account-link panels.
/// </summary>
public static class AccountScreens
{
    /// <summary>
    /// Turns a missing controller into an exception that names it, so a test standing on the wrong
    /// screen says which controller it lacked instead of failing on a null reference further on.
    /// </summary>
    static T Of<T>() where T : Component => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on the screen");

    public static GameObject IntroNext => Of<Intro1Manager>().nextBtn!;

    /// <summary>
    /// Looked up by object name rather than through a controller field, so renaming the object in
    /// the scene breaks the tests and not the build.
    /// </summary>
    public static GameObject GoogleButton => Of<RegisterOptionManager>().OnScreen("GoogleButton");
    public static GameObject EmailButton => Of<RegisterOptionManager>().OnScreen("EmailButton");

    // Login.
    static LoginManager Login => Of<LoginManager>();
    public static InputField LoginEmail => Login.usernametextfield!;
    public static InputField LoginPassword => Login.passwordtextfield!;
    public static Toggle RememberMe => Login.rememberMeToggle!;
    public static GameObject LoginButton => Login.OnScreen("LoginButton");
    public static GameObject SaveLoginButton => Login.OnScreen("SaveLoginButton");
    public static GameObject UseSavedButton => Login.OnScreen("UseSavedButton");

    // The e-mail registration form.
    static RegisterScript Register => Of<RegisterScript>();
    public static InputField FirstName => Register.firstnameinputfield!;
    public static InputField LastName => Register.lastnameinputfield!;
    public static InputField RegisterEmail => Register.emailinputfield!;
    public static InputField Phone => Register.phoneinputfield!;
    public static InputField RegisterPassword => Register.passwordinputfield!;
    public static InputField ConfirmPassword => Register.confirmpasswordinputfield!;
    public static Toggle IsFemale => Register.isFemale!;
    public static Image Picture => Register.quad!;
    public static GameObject PickPictureButton => Register.OnScreen("PickPictureButton");
    public static GameObject FormNext => Register.OnScreen("NextButton");
    public static GameObject Warning => Register.NullCheckPanel!;
    public static Text WarningText => Register.WarningText!;

    // Its country and state.
    static DropdownRegister Places => Of<DropdownRegister>();
    /// <summary>
    /// The place drop-downs have a controller of their own, separate from the form's
    /// RegisterScript, so they can only be read where a DropdownRegister exists.
    /// </summary>
    public static Dropdown PlaceCountry => Places.dropdowncountry!;
    public static Dropdown PlaceState => Places.dropdownstate!;
    public static GameObject PlacesRegister => Places.OnScreen("RegisterButton");
    public static GameObject PlacesMessage => Places.messagePanel!;
    public static Text PlacesMessageText => Places.messageText!;

    // The code sent by mail.
    static VerificationManager Verification => Of<VerificationManager>();
    public static InputField Code => Verification.VerificationCodeInputField!;
    public static Text SentTo => Verification.sentTo!;
    public static GameObject VerifyButton => Verification.OnScreen("VerifyButton");

    // The game-services registration: the country, then the gender.
    static GoogleRegistrationManger Countries => Of<GoogleRegistrationManger>();
    /// <summary>
    /// The parent of the rows, not a row: tests list its children with HeadlessDriver.Rows and pick
    /// one by the country name shown.
    /// </summary>
    public static GameObject CountryRows => Countries.countryBtnPrefabParent!;
    /// <summary>The highlight of the country with this id, shown while it is the choice.</summary>
    public static GameObject Highlight(int id) => Countries.countryGameobject[id - 1];
    public static GameObject Continue => Countries.OnScreen("ContinueButton");
    static GoogleRegistrartionfGenderManager Gender => Of<GoogleRegistrartionfGenderManager>();
    public static GameObject MaleButton => Gender.OnScreen("MaleButton");
    public static GameObject FemaleButton => Gender.OnScreen("FemaleButton");
    public static GameObject MalePanel => Gender.malePanel!;
    public static GameObject GenderRegister => Gender.OnScreen("RegisterButton");
    /// <summary>
    /// The panel for a missing gender choice; it closes by itself after about three seconds of game
    /// time.
    /// </summary>
    public static GameObject GenderError => Gender.errorPanel!;
    /// <summary>
    /// Held by the gender controller itself and distinct from RestManager's message panel, which
    /// AccountWorld notes in its seen set. A refused device login shows here and leaves seen empty.
    /// </summary>
    public static GameObject GenderOwnPanel => Gender.ErrorMessagePanel!;
    public static Text GenderOwnText => Gender.errorMessageInPanel!;
    /// <summary>
    /// Read from the static instance and not through Of, so its absence is not reported by
    /// controller name.
    /// </summary>
    public static PlayGamesRequiredUI PlayGamesRequired => PlayGamesRequiredUI.instance!;

    // The account-link panels.
    public static Button ConnectButton => ConnectWithGoogleUI.instance!.connectBtn!;
    public static RetriveGoogleUI RestorePopup => RetriveGoogleUI.instance!;
    public static GameObject RestoreButton => RestorePopup.Part("RestoreButton");
}
