namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            return args.Contains("--help") || args.Contains("-h") ? 0 : 2;
        }
        DesktopApp app;
        try
        {
            app = DesktopApp.Start(options);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"error: the client could not start: {e.Message}");
            return 1;
        }
        using (app)
        {
            app.Run();
        }
        return 0;
    }
}
