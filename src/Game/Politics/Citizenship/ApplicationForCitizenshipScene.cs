using Engine;
using Engine.UI;
using Game.Core.Layout;

namespace Game.Politics;

/// <summary>The scene "ApplicationForCitizenship": the country asked, the player's reasons and the apply button, with the success message.</summary>
public sealed class ApplicationForCitizenshipScene : SceneBuilder
{
    public override void Build()
    {
        var screen = Kit.Screen("Apply for citizenship", withHeader: true);
        var form = screen.AddController<ApplicationForCitizenship>();
        form.bgForApplicationForCitizenship = Kit.Backdrop(screen);

        var card = Kit.Card(screen.Body, "Form");
        Kit.CardHeading(card, "ASK ANOTHER COUNTRY");
        form.countryDropDown = Kit.DropdownField(card, "Country", name: "CountryDropdown");
        form.countryDropDown.onValueChanged.AddPersistentListener(form.onClickDropDown);

        // The state cannot be chosen: no request lists a country's states, so the request names none.
        var states = new GameObject("StateGroup", card);
        Kit.Column(states, Theme.Rows.Spacing);
        form.stateDropDown = Kit.DropdownField(states, "State", name: "StateDropdown");
        form.stateDropdownContainer = states;
        states.SetActive(false);

        form.description = Kit.FormField(card, "Why do you ask?", "Tell the president about yourself", name: "Description");
        Kit.PrimaryButton(card, "Apply", form.onClickApplyButton, "ApplyButton");

        var message = Kit.ScreenMessage(screen, "SuccessOrErrorPanel", MessageKind.Info);
        form.SuccessOrErrorPanelForTheClass = message.Panel;
        form.ErrorMessage = message.Text;
    }
}
