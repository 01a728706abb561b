using Engine;
using Engine.Testing;
using Game.Economy;

namespace Game.Tests.Economy.Careers;

/// <summary>The careers scene's controls a test taps and reads, reached through its controller's fields.</summary>
public static class CareerScreen
{
    public static CareerInitial Screen => CareerInitial.instance;
    public static GameObject NoCareer => Screen.chooseCareerMessage!;
    /// <summary>The player's career card, made from its template once the view names a career.</summary>
    public static CareerCard? Card => Screen.MyCareerPanel!.GetComponentInChildren<CareerCard>();
    public static GameObject CardText => Card!.textArea!;
    public static GameObject Rows => Screen.ChooseCareerParent!;
    public static GameObject Confirm => Screen.AreYouSurePanel!;
    public static GameObject Agree => Confirm.Part("AgreeButton");
    public static GameObject Message => Screen.SuccesOrErrorPanelThisClass!;
}
