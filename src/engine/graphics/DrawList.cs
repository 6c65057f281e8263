/*
 * Builds a frame's commands: the background first, then each visible visual in the order Stacking
 * yields, drawing through a Pen into the shared list.
 */
using System.Runtime.InteropServices;

namespace Updrop.Engine;

sealed class DrawList
{
    /// <summary>
    /// Turns y over: 0 lands on Screen.Height, and Screen.Height on 0.
    /// </summary>
    static readonly Matrix3x2 flipToHost = new(1, 0, 0, -1, 0, Screen.Height);

    readonly List<DrawCommand> commands = [];
    readonly Stacking stacking = new();

    /// <summary>
    /// The span views a list that the next call clears and refills, so use it before then.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Build()
    {
        Camera? camera = Camera.Main;
        commands.Clear();
        commands.Add(new DrawCommand(null, null, Screen.Size, 1, Matrix3x2.Identity, camera?.Background ?? Color.Black));

        // Without a camera this is all zeros, but world entries are then skipped below.
        Matrix3x2 worldToHost = (camera?.ToScreen ?? default) * flipToHost;
        foreach (ref readonly Stacking.Entry entry in stacking.Collect())
        {
            bool inWorld = entry.Canvas is null;
            if (entry.Visual is not { } visual || entry.Alpha <= 0 || (inWorld && camera is null))
                continue;

            visual.Draw(new Pen(
                commands,
                visual.Node.ToWorld2D * (inWorld ? worldToHost : flipToHost),
                inWorld ? camera!.UnitScale : 1,
                visual.MaterialTint * Color.White.WithAlpha(entry.Alpha)));
        }

        return CollectionsMarshal.AsSpan(commands);
    }
}
