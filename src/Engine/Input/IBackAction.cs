namespace Engine.Input;

/// <summary>The platform's back (Escape on a desktop) when nothing on screen takes the key: the game steps back.</summary>
public interface IBackAction
{
    void Back();
}
