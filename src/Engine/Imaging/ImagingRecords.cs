namespace Engine.Imaging;

/// <summary>A picked picture made ready to send: its size after the cap, and its JPEG bytes.</summary>
public sealed record PreparedPicture(int Width, int Height, byte[] Jpeg);
