namespace Engine;

/// <summary>What the UI layer plugs into the frame: input delivery before Update; layout and what hangs on it at the end.</summary>
public interface IUiSystem
{
    void DeliverInput();
    void EndFrame();
}
