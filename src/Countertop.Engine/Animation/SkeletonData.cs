/*
 * Holds the lengths and skin names of one skeleton, filled through chained With calls and read by
 * SkeletonAnimation when it creates or reuses a track entry.
 */
namespace Countertop.Engine.Animation;

/// <summary>A skeleton's animations (name and length in seconds) and skins, as data.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, float> animations = new(StringComparer.Ordinal);
    private readonly List<string> skins = [];

    public SkeletonData(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<string> Skins => skins;
    public IReadOnlyCollection<string> AnimationNames => animations.Keys;

    public SkeletonData WithAnimation(string name, float seconds)
    {
        animations[name] = seconds;
        return this;
    }

    public SkeletonData WithSkins(params string[] names)
    {
        skins.AddRange(names);
        return this;
    }

    public bool HasAnimation(string name) => animations.ContainsKey(name);

    public bool HasSkin(string name) => skins.Contains(name);

    /// <summary>
    /// An unknown name gives 0 instead of throwing. SkeletonAnimation never completes a cycle for
    /// such an entry, so animations queued behind it do not start.
    /// </summary>
    public float Duration(string name) => animations.TryGetValue(name, out var seconds) ? seconds : 0f;
}
