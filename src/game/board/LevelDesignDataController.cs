namespace Updrop.Game;

/// <summary>A level design that is part of a scene instead of a configuration.</summary>
public sealed class LevelDesignDataController : Component
{
    public LevelDesignData DesignData = [];

    public DesignData? GetDesignData(int rowIndex) => DesignData.BandFor(rowIndex);
}
