namespace Engine.Platform;

public interface IGalleryPicker
{
    /// <summary>Lets the player pick one image of the type; the path, or null when cancelled, reaches the callback on the main thread.</summary>
    void PickImage(string title, string mimeType, Action<string?> done);

    /// <summary>Reads the picked file off the main thread; its bytes, or null when it cannot be read, reach the callback on the main thread.</summary>
    void LoadImage(string path, Action<byte[]?> done);
}
