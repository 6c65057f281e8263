namespace Updrop.TileGame;

/// <summary>Scores a group with the square of its size, and shows that.</summary>
public sealed class Score : Component
{
    const float PopupDistance = 9;

    /// <summary>The screen position of the last tap.</summary>
    public float x, y;

    static int ComboPoints => Vars.combo * Vars.combo;

    public void ShowPopup()
    {
        if (Vars.combo == 0)
            return;

        var template = Assets.Resource<Template>(Names.ScorePopup);
        Node popup = Pool.Take(template, Camera.Main!.ScreenToWorld(new(x, y, PopupDistance)), Quaternion.Identity, parent: null);
        popup.Tag = Names.ScorePopupTag;
        popup.Get<Label>()!.Text = $"+{ComboPoints}";
    }

    public void AddCombo()
    {
        if (Vars.combo < 1)
            return;

        Vars.score += ComboPoints;
        Vars.combo = 0;
        ShowTotal();
        BestScores.Offer(Vars.mode, Vars.score);
    }

    public void ShowTotal() => SceneObjects.Get<Label>(Names.ScoreText).Text = $"SCORE: {Vars.score}";
}
