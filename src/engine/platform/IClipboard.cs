/*
 * Lets the engine read and write clipboard text through its Host.
 */
namespace Updrop.Engine;

public interface IClipboard
{
    string Text { get; set; }
}
