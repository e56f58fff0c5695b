/*
 * Sorts clip names into a fixed set of sound families by looking for known words inside them.
 * ForClip walks an ordered word table and returns the first family that matches; the player passes
 * that to the synthesiser. Clips of the same family therefore get identical samples, however
 * different their names are.
 */
namespace Countertop.Desktop.Sound;

/// <summary>The families of sound the desktop build synthesises; a clip's name picks one.</summary>
public enum SoundKind
{
    Blip,
    Click,
    Pop,
    Coin,
    Whoosh,
    Sizzle,
    Success,
    Fail,
    Music,
}

internal static class SoundKinds
{
    /// <summary>
    /// Order is part of the rule, because the first word found wins. "button_open" holds both
    /// "button" and "open" and becomes Click, since the Click row stands above the Pop row. Check a
    /// new word against the rows below it before inserting it.
    /// </summary>
    private static readonly (string Word, SoundKind Kind)[] Words =
    [
        ("music", SoundKind.Music), ("bgm", SoundKind.Music), ("theme", SoundKind.Music),
        ("click", SoundKind.Click), ("tap", SoundKind.Click), ("button", SoundKind.Click), ("btn", SoundKind.Click),
        ("coin", SoundKind.Coin), ("cash", SoundKind.Coin), ("money", SoundKind.Coin), ("gold", SoundKind.Coin), ("pay", SoundKind.Coin), ("tip", SoundKind.Coin),
        ("whoosh", SoundKind.Whoosh), ("swoosh", SoundKind.Whoosh), ("fly", SoundKind.Whoosh), ("swipe", SoundKind.Whoosh), ("slide", SoundKind.Whoosh),
        ("sizzle", SoundKind.Sizzle), ("fry", SoundKind.Sizzle), ("fried", SoundKind.Sizzle), ("grill", SoundKind.Sizzle), ("cook", SoundKind.Sizzle), ("burn", SoundKind.Sizzle),
        ("success", SoundKind.Success), ("win", SoundKind.Success), ("complete", SoundKind.Success), ("star", SoundKind.Success), ("reward", SoundKind.Success), ("level", SoundKind.Success), ("unlock", SoundKind.Success),
        ("fail", SoundKind.Fail), ("lose", SoundKind.Fail), ("wrong", SoundKind.Fail), ("error", SoundKind.Fail), ("angry", SoundKind.Fail),
        ("pop", SoundKind.Pop), ("bubble", SoundKind.Pop), ("appear", SoundKind.Pop), ("open", SoundKind.Pop), ("show", SoundKind.Pop), ("serve", SoundKind.Pop), ("done", SoundKind.Pop),
    ];

    /// <summary>The sound a clip name suggests ("ui.click", "sfx_coin", "music.menu"); a soft blip otherwise.</summary>
    public static SoundKind ForClip(string name)
    {
        foreach (var (word, kind) in Words)
        {
            if (name.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return kind;
            }
        }

        // Reached when no word matches, which includes an empty name.
        return SoundKind.Blip;
    }
}
