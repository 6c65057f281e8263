namespace Updrop.Engine;

public interface ITextMetrics
{
    /// <summary>The advance width of one line at font size 1.</summary>
    float Measure(ReadOnlySpan<char> text, FontWeight weight);
}
