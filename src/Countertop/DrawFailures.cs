using Countertop.Engine.Platform;
using Countertop.Engine.Rendering;

namespace Countertop.Desktop;

/// <summary>
/// Failures while drawing single elements of a frame. The element is skipped and the frame drawn on; each
/// kind of element (its art id, or its draw kind when it has none) is logged the first time it fails only,
/// since a broken element fails again on every frame after.
/// </summary>
internal sealed class DrawFailures(ILog log)
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Notes a failure of <paramref name="command"/>; true when it was logged (its first failure).</summary>
    public bool Report(in DrawCommand command, Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var what = command.Id ?? command.Kind.ToString();
        if (!reported.Add(what))
        {
            return false;
        }

        log.Error($"Drawing {what} failed; it is left out of the picture: {failure}");
        return true;
    }
}
