using Engine.Input;

namespace Desktop.Scripting;

/// <summary>One line of a script; <see cref="Line"/> is its line number in the file, <see cref="Source"/> its text.</summary>
public abstract record ScriptStep(int Line, string Source);

public sealed record SceneStep(int Line, string Source, string Scene) : ScriptStep(Line, Source);

public sealed record WaitStep(int Line, string Source, double Seconds) : ScriptStep(Line, Source);

/// <summary>A click; <see cref="Twice"/> clicks again at the same point a quick hand later, on whatever is there by then.</summary>
public sealed record ClickStep(int Line, string Source, ScriptTarget Target, bool Twice = false) : ScriptStep(Line, Source);

/// <summary>Moves the pointer onto the target and leaves it resting there, as a player does to read a hover text.</summary>
public sealed record HoverStep(int Line, string Source, ScriptTarget Target) : ScriptStep(Line, Source);

public sealed record TypeStep(int Line, string Source, ScriptTarget Target, string Text) : ScriptStep(Line, Source);

public sealed record KeyStep(int Line, string Source, Key Key, KeyModifiers Modifiers) : ScriptStep(Line, Source);

public sealed record ScrollStep(int Line, string Source, ScriptTarget Target, float Notches) : ScriptStep(Line, Source);

public sealed record ExpectStep(int Line, string Source, string Text, bool Present) : ScriptStep(Line, Source);

/// <summary>Waits for a line of the client's log that contains the text, among the last ones written since the script began.</summary>
public sealed record ExpectLogStep(int Line, string Source, string Text) : ScriptStep(Line, Source);

public sealed record ExpectSceneStep(int Line, string Source, string Scene) : ScriptStep(Line, Source);

public sealed record ScreenshotStep(int Line, string Source, string File) : ScriptStep(Line, Source);

public sealed record MinimiseStep(int Line, string Source, bool Minimised) : ScriptStep(Line, Source);

/// <summary>A file dropped on the window, as a player drops a picture on the gallery's prompt; <see cref="File"/> is its full path.</summary>
public sealed record DropStep(int Line, string Source, string File) : ScriptStep(Line, Source);

public sealed record TimeoutStep(int Line, string Source, double Seconds) : ScriptStep(Line, Source);
