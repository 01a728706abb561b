namespace Engine.Platform;

/// <summary>The plain stored settings.</summary>
public interface ISettings : IKeyValueSettings;
