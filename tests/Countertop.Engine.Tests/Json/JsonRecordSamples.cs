/*
 * Plain data classes read and written by the JSON tests; their initial values and field order are
 * part of what those tests expect, so a change here changes the expected texts.
 */
using Countertop.Engine.Json;

namespace Countertop.Engine.Tests.Json;

// Small records that cover every kind of field the walker supports.
public enum Mood
{
    Calm = 0,
    /// <summary>
    /// The gap after 0 tells the numeric value 3 apart from the position 1.
    /// </summary>
    Angry = 3,
}

public class BaseSample
{
    public int baseFirst = 1;
    public string baseText = "base";
}

public class DerivedSample : BaseSample
{
    /// <summary>
    /// Declared ahead of alpha so that declared order differs from alphabetical order.
    /// </summary>
    public int zeta = 2;
    public int alpha = 3;
}

public class Inner
{
    public int id;
    public string? name;
}

public class AllKinds
{
    public int number = 7;
    public long big;
    public float ratio = 0.5f;
    public double stamp;
    public bool flag;
    public string? text = "default";
    public Mood mood;
    public List<int> list = [];
    public int[]? array = [1, 2, 3];
    public Inner? inner;
    public List<Inner> inners = [];
    public List<string> texts = [];
    public double[] doubles = [];

    [JsonSkip]
    public int memoryOnly = 11;

    public readonly int fixedValue = 12;

    public int Property { get; set; } = 13;
}

public class WithUnsupportedField
{
    public Dictionary<string, int> map = [];
}

public class Node
{
    public int value;
    public List<Node> children = [];
}
