namespace Game.Core;

/// <summary>The work screen as the work button's request sees it: a refusal with 409 hands it the server's message.</summary>
public interface ILeaveJobPanelOwner
{
    /// <summary>Shows the leave-job panel with the message.</summary>
    void openLeaveJobPanel(string message);
}
