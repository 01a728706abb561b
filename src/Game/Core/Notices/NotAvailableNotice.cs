using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Core;

/// <summary>
/// The word a player gets when a button leads to a scene this build does not have: a short message over the
/// screen for two seconds, which lets every touch through, so the screen stays usable. Kept across scene loads.
/// </summary>
public sealed class NotAvailableNotice : Behaviour
{
    public const string Message = "Not available in this version";
    public const float ShownSeconds = 2;
    public const string ObjectName = "NotAvailableNotice";

    public GameObject? panel;
    public Text? text;
    float _left;

    /// <summary>Shows the message (again from the start, if it is already up).</summary>
    public static void Show(string sceneName)
    {
        var notice = GameObject.Find(ObjectName)?.GetComponent<NotAvailableNotice>() ?? Build();
        notice.Open();
    }

    static NotAvailableNotice Build()
    {
        var root = new GameObject(ObjectName);
        // Above every scene's canvas.
        root.AddComponent<Canvas>().sortingOrder = 1000;
        DontDestroyOnLoad(root);
        var message = Kit.MessagePanel(root, MessageKind.Info, "Panel");
        if (message.Panel.GetComponent<Image>() is { } background) background.raycastTarget = false;
        message.Text.raycastTarget = false;
        message.Text.text = Message;
        var notice = root.AddComponent<NotAvailableNotice>();
        notice.panel = message.Panel;
        notice.text = message.Text;
        return notice;
    }

    void Open()
    {
        if (!panel.IsAlive()) return;
        panel!.SetActive(true);
        _left = ShownSeconds;
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0 && panel.IsAlive()) panel!.SetActive(false);
    }
}
