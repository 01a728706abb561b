/*
 * Builds the second registration page around DropdownRegister, reached from the first page once
 * its data has passed the checks. The controller is added first, since the dropdowns and the
 * message panel are stored in its fields and its methods handle the changes and buttons.
 */
using Engine;
using Game.Core.Layout;

namespace Game.Startup;

/// <summary>"SelectCountryInitialFromRegister": the second page: country and state, and the registration request.</summary>
public sealed class SelectCountryInitialFromRegisterScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Where do you live?", withHeader: false);
        var register = screen.AddController<DropdownRegister>();
        var body = screen.Body;
        Kit.Banner(body, PixelIcon.Home, "Your home",
            "Choose your country and the state you start in. The country also becomes your citizenship.");
        register.dropdowncountry = Kit.DropdownField(body, "Country", name: "CountryDropdown");
        // Listeners are attached per dropdown, so a change of country and a change of state reach
        // the controller through different methods.
        register.dropdowncountry.onValueChanged.AddPersistentListener(register.CLICKCOUNTRYDROPDOWN);
        register.dropdownstate = Kit.DropdownField(body, "State", name: "StateDropdown");
        register.dropdownstate.onValueChanged.AddPersistentListener(register.CLICKSTATEDROPDOWN);
        Kit.Spacer(body);
        var buttons = Kit.ButtonRow(body);
        Kit.PressedByEscape(Kit.SecondaryButton(buttons, "Back", register.BackToLogin, "BackButton"));
        Kit.PrimaryButton(buttons, "Register", register.CallPostAllRegisterData, "RegisterButton");

        // Panel and text belong together, so both are taken from this one result.
        var message = Kit.ScreenMessage(screen, "RegisterMessagePanel");
        register.messagePanel = message.Panel;
        register.messageText = message.Text;
    }
}
