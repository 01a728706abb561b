namespace Engine.Platform;

/// <summary>Secrets (tokens, the remembered password): stored apart from the plain settings, readable by the owner only.</summary>
public interface IProtectedSettings : IKeyValueSettings;
