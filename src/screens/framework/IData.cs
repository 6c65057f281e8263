namespace Updrop.Screens;

/// <summary>A record that is handed to a screen or a widget. One of a type that the receiver does not know is ignored.</summary>
public interface IData
{
    void Dispose();
}
