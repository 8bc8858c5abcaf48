using System.Globalization;
using System.Numerics;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Core;
using Quorvel.Engine.Rendering;
using Quorvel.Game.Scenes;

namespace Pellomin;

/// <summary>
/// One memory level: deals the picture pairs onto the card places at start, runs the turns of two cards, and
/// when the board is empty celebrates, pays and goes back to the game's main menu.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string MainScene = SceneNames.MemoryMain;

    /// <summary>The card template; copies are dealt, the template itself is kept out of play.</summary>
    public GameObject? card;
    public Sprite? cardBg;
    public List<Sprite> cardsSprites = new();
    public List<AudioClip> cardsAudios = new();
    public List<Vector2> cardsPos = new();
    public GameObject? particles;
    public Card? firstCard, secondCard;
    public bool firstGuess, secondGuess;

    private readonly List<GameObject> dealt = new();

    /// <summary>The cards dealt at start, in dealing order (destroyed ones included).</summary>
    public IReadOnlyList<GameObject> Dealt => dealt;

    protected override void Start() => Deal();

    /// <summary>Whether a dealt card is still on the board.</summary>
    private bool AnyCardLeft()
    {
        foreach (var c in dealt) if (c.IsAlive()) return true;
        return false;
    }

    private void Deal()
    {
        if (!card.IsAlive())
        {
            Debug.LogError("Pellomin: the level has no card template; nothing is dealt.");
            return;
        }
        // The template must never be pressed or counted as a card left on the board.
        card!.SetActive(false);
        var template = card.GetComponent<Card>();
        var templateSound = card.GetComponent<AudioSource>();
        var templateLook = card.GetComponent<SpriteRenderer>();
        if (template.IsAlive()) template!.Manager = this;

        int pairs = DealCheck.PairsThatFit(cardsPos.Count, cardsSprites.Count, cardsAudios.Count, Host.Current.Log);
        var positions = DealPool.Of(cardsPos.Count);
        var pictures = DealPool.Of(cardsSprites.Count);
        for (int pair = 0; pair < pairs; pair++)
        {
            int n = pictures.Draw(Random);
            if (templateSound.IsAlive()) templateSound!.Clip = n < cardsAudios.Count ? cardsAudios[n] : null;
            if (template.IsAlive()) template!.sp = cardsSprites[n];
            card.Name = n.ToString(CultureInfo.InvariantCulture);
            Place(positions.Draw(Random), templateLook);
            Place(positions.Draw(Random), templateLook);
        }
    }

    private void Place(int position, SpriteRenderer? templateLook)
    {
        var copy = GameObject.Instantiate(card!, new Vector3(cardsPos[position], 0f), Quaternion.Identity);
        // Renderers keep their look out of the field copy: carry it over by hand.
        var look = copy.GetComponent<SpriteRenderer>();
        if (look is not null && templateLook is not null)
        {
            look.Sprite = templateLook.Sprite;
            look.SortingOrder = templateLook.SortingOrder;
            look.Color = templateLook.Color;
        }
        copy.SetActive(true);
        dealt.Add(copy);
    }
}
