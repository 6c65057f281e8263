namespace Updrop.Screens;

/// <summary>Shows whether a rewarded offer is cooling down.</summary>
public interface ICooldownDisplay
{
    void Update();
}
