/*
 * Opens with a count of five stars, lets a tap change the count, and redraws the row from it each
 * time. The rate button records in the save data that the player has rated, which stops
 * GameManager from asking again, and hands over to the review service. The other two buttons close
 * the prompt and record nothing.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;

namespace Lumet;

/// <summary>Asks the player to rate the game. The stars are not kept: any number leads to the store's own review.</summary>
public sealed class GUIRatingPopup : GUIBase
{
    const int AllStars = 5;

    public Sprite _emptyStarSprite = null!;
    public Sprite _fullStarSprite = null!;
    public List<Image> starImgList = [];
    public Node _rateContainer = null!;
    public Button _rateBtn = null!;
    public Button _closeBtn = null!;
    public Button _okBtn = null!;

    int curStar;

    public override void Show()
    {
        base.Show();
        ChangeRateContent();
    }

    public override void Hide()
    {
        base.Hide();
        curStar = 0;
        UpdateStarDisplay();
    }

    public void ChangeRateContent()
    {
        curStar = AllStars;
        _rateContainer.Active = true;
        UpdateStarDisplay();
    }

    public void OnClickStar(int index)
    {
        // Indexes start at 0: a tap on the third star passes 2, sets the count to 3 and fills
        // indexes 0 to 2.
        curStar = index + 1;
        UpdateStarDisplay();
    }

    public void UpdateStarDisplay()
    {
        for (int i = 0; i < starImgList.Count; i++)
            starImgList[i].Sprite = i < curStar ? _fullStarSprite : _emptyStarSprite;
    }

    public void OnRateButtonClick()
    {
        // Show sets five and a star's tap at least one, so zero means closed or not yet shown;
        // another press after Hide launches nothing.
        if (curStar != 0)
            OpenStoreUrl();
    }

    /// <summary>Records that the player has rated, starts the store's review and closes the prompt.</summary>
    public void OpenStoreUrl()
    {
        SaveGameManager save = SingletonManager.Singleton<SaveGameManager>()!;
        // Set before the review is launched, so it holds whatever becomes of the review.
        save.HasRating = true;
        save.SaveGameData().Forget();
        SingletonManager.Singleton<GoogleReviewManager>()?.LaunchReview().Forget();
        Hide();
    }

    protected override void OnCreate()
    {
        // Each listener captures its own index, so the order of the list decides how many stars a
        // tap gives.
        foreach ((int index, Image star) in starImgList.Index())
            star.Node.FindAbove<Button>()?.SetListener(() => OnClickStar(index));

        OnButtonPressed(_closeBtn, Hide);
        OnButtonPressed(_okBtn, Hide);
        OnButtonPressed(_rateBtn, OnRateButtonClick);
    }

    protected override void OnDestroy()
    {
        _rateBtn.SetListener(null);
        _closeBtn.SetListener(null);
        _okBtn.SetListener(null);
    }
}
