namespace Countertop.Engine.Platform;

/// <summary>The app's own text resources, found by path without extension ("RestaurantsData/res_config_1").</summary>
public interface ITextResources
{
    /// <summary>The text at <paramref name="path"/>, or null when there is no such resource.</summary>
    string? Load(string path);

    /// <summary>Every resource directly under <paramref name="folder"/>, in ordinal order of their names.</summary>
    IReadOnlyList<TextResource> LoadAll(string folder);
}

public readonly record struct TextResource(string Name, string Text);
