/*
 * Turns the command line into a running client and its exit code. Options, script and scene are
 * checked in that order before DesktopApp starts, so a bad one ends with 2; a start that fails in
 * an expected way gives 1, and otherwise the code is what Run returns.
 */
namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            // Once parsing has stopped, a help flag anywhere among the arguments makes the exit
            // code 0, even beside a bad option.
            return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        }
        Scripting.Script? script = null;
        if (options.ScriptFile is { } file)
        {
            // A bad script is refused before the window opens.
            try { script = Scripting.ScriptParser.Load(file); }
            catch (Scripting.ScriptParseException e)
            {
                Console.Error.WriteLine($"error: {e.Message}");
                return 2;
            }
        }
        if (options.Scene is { } scene && !SceneDoor.IsScene(scene))
        {
            Console.Error.WriteLine($"error: --scene: the game has no scene \"{scene}\" (the scenes are named in src/Game/GameScenes.cs)");
            return 2;
        }
        DesktopApp app;
        try
        {
            app = DesktopApp.Start(options, script);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"error: the client could not start: {e.Message}");
            return 1;
        }
        using (app)
        {
            return app.Run();
        }
    }
}
