using System.Net.Mail;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The first page of the e-mail registration: personal data, gender and an optional picture. Only empty fields
/// are refused; the e-mail address is tested last, against the standard mail-address syntax.
/// </summary>
public sealed class RegisterScript : Behaviour
{
    public const string PickerTitle = GalleryPicture.PickerTitle;
    public const string PickerType = GalleryPicture.PickerType;
    public const int JpegQuality = GalleryPicture.JpegQuality;
    public const float WarningSeconds = 3f;

    public static RegisterScript? instance;

    public InputField? firstnameinputfield;
    public InputField? lastnameinputfield;
    public InputField? emailinputfield;
    public InputField? phoneinputfield;
    public InputField? passwordinputfield;
    public InputField? confirmpasswordinputfield;
    public Toggle? isMale;
    public Toggle? isFemale;

    public string? firstname;
    public string? lastname;
    public string? email;
    public string? phone;
    public string? password;
    public string? confirmpassword;
    public string? gender;

    public Text? WarningText;
    public GameObject? NullCheckPanel;

    /// <summary>The empty frame shown until a picture is picked.</summary>
    public GameObject? profilePicture;

    /// <summary>Shows the picked picture.</summary>
    public Image? quad;

    /// <summary>The picked picture as JPEG, or null.</summary>
    public byte[]? bytes;

    protected override void Awake()
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    // The account is made on the world the e-mail login then uses.
    protected override void Start() => LoginManager.UseDefaultWorld();

    public void OnClickGetDataFromRegisterFirstPage() => Guard(() =>
    {
        firstname = firstnameinputfield?.text;
        lastname = lastnameinputfield?.text;
        email = emailinputfield?.text;
        phone = phoneinputfield?.text;
        password = passwordinputfield?.text;
        confirmpassword = confirmpasswordinputfield?.text;
        Log.AddSecret(password);
        Log.AddSecret(confirmpassword);
        if (isMale is { isOn: true }) gender = "Male";
        else if (isFemale is { isOn: true }) gender = "Female";

        if (FirstProblem() is { } problem)
        {
            ShowMessage(this, NullCheckPanel, WarningText, problem, WarningSeconds);
            return;
        }
        var player = PlayerStaticUtilitty.Instance;
        player.fName = firstname;
        player.LName = lastname;
        player.email = email;
        player.phone = phone;
        player.password = password;
        player.gender = gender;
        player.ppByteArray = bytes;
        SceneManager.LoadScene("SelectCountryInitialFromRegister");
    });

    string? FirstProblem()
    {
        if (string.IsNullOrEmpty(firstname)) return "Enter first name";
        if (string.IsNullOrEmpty(lastname)) return "Enter last name";
        if (string.IsNullOrEmpty(email)) return "Enter email";
        if (string.IsNullOrEmpty(phone)) return "Enter phone";
        if (string.IsNullOrEmpty(password)) return "Enter password";
        if (string.IsNullOrEmpty(confirmpassword)) return "Enter confirm password";
        if (string.IsNullOrEmpty(gender)) return "Select gender";
        if (password != confirmpassword) return "Password and Confirm Password dont match";
        if (!MailAddress.TryCreate(email, out _)) return "Enter Valid Email Address";
        return null;
    }

    /// <summary>
    /// The gallery, for a picture no larger than <paramref name="maxSize"/> pixels on its longer side. A cancelled
    /// pick, or a file that is no picture, changes nothing.
    /// </summary>
    public void PickImage(int maxSize) => Guard(() => GalleryPicture.Pick(this, maxSize, ShowPicture));

    void ShowPicture(Sprite picture, byte[] jpeg)
    {
        if (quad.IsAlive())
        {
            quad.sprite = picture;
            quad.gameObject.SetActive(true);
        }
        if (profilePicture.IsAlive()) profilePicture.SetActive(false);
        bytes = jpeg;
    }

    public void BackToLogin() => SceneManager.LoadScene("Login");
}
