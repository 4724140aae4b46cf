namespace Engine;

/// <summary>Makes or loads the asset at a resource path ("name" or "Folder/name"), or null when it has none of that type.</summary>
public interface IResourceProvider
{
    object? Load(string path, Type type);
}
