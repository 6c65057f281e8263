namespace Updrop.TileGame;

/// <summary>The names and tags by which the rules find what the scene and the templates provide.</summary>
public static class Names
{
    // Templates, and the tags of their copies.
    public const string Tile = "tile";
    public const string Column = "column";
    public const string Border = "border";
    public const string BottomCollider = "bottomCollider";
    public const string ScorePopup = "ScoreTxt";
    public const string ScorePopupTag = "score";
    public const string Explosion = "explosion";
    public const string ExplosionTag = "explosion";

    // Objects of the scene.
    public const string GameManager = "GameManager";
    public const string ScoreText = "ScoreText";
    public const string LevelSlider = "LevelIndicatorSlider";
    public const string ClickSound = "ButtonClickSound";
    public const string ExplosionSound = "ExplosionSound";
    public const string GameOverSound = "GameOverSound";
    public const string LevelClearSound = "LevelClearSound";
    public const string BoardRim = "BoardRim";

    // Texts inside the dialogs.
    public const string FinalScore = "Score";
    public const string BestScore = "BestScore";
    public const string StandardBest = "StandardMode";
    public const string TimeBest = "TimeMode";
}
