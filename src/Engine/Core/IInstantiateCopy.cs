namespace Engine;

/// <summary>Implemented by field values that must be deep-copied with their component (event lists, option lists).</summary>
public interface IInstantiateCopy
{
    object CopyFor(InstantiateMap map);
}
