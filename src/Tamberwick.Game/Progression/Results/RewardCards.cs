namespace Tamberwick.Game.Progression.Results;

/// <summary>A card of the win screen that shows an amount of currency.</summary>
public abstract class RewardCard : Component
{
    public required Image image;
    public required Sprite backSide, frontSide;
    public required Label gemNumber;

    public void ChangeGems(int gems) => gemNumber.ShowRaisedGain(gems);

    public void ShowBackSide() => Show(backSide, faceUp: false);

    public void ShowFrontSide() => Show(frontSide, faceUp: true);

    private void Show(Sprite side, bool faceUp)
    {
        image.Sprite = side;
        Owner.SetChildrenActive(faceUp);
    }
}

/// <summary>A level's own reward. The card for rubies alone has one label, which serves as both.</summary>
public sealed class CollectableCard : RewardCard
{
    public required Label rubyNumber;

    public void CreateGemsAndRubyCard(int gems, int rubies)
    {
        gemNumber.ShowGain(gems);
        CreateRubiesCard(rubies);
    }

    public void CreateRubiesCard(int rubies) => rubyNumber.ShowGain(rubies);

    public void ChangeRubies(int rubies) => rubyNumber.ShowRaisedGain(rubies);
}

/// <summary>The gems for a challenge that was met.</summary>
public sealed class ChallengeCard : RewardCard
{
    public required Label challengeText;

    public void CreateChallengeCard(int gems, string text)
    {
        gemNumber.ShowGain(gems);
        challengeText.Show(text);
    }
}
