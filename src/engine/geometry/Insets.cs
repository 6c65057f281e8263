/*
 * Groups four floats, one per side, compared by value.
 */
namespace Updrop.Engine;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom);
