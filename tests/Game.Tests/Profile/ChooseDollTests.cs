/*
 * Checks the doll choice from the first launch to the games that follow it, by tapping cards and
 * buttons and stepping time. A first-time player comes in through BootNewPlayer, which waits for
 * the popup to open by itself; a returning player has UserData.IdModel set before Boot and opens
 * it from home. A tap stores the doll at once and then starts a slide, so tests call
 * LetTheSlideEnd before they read OnStage or press again. The number in UserData.IdModel ties
 * everything together: the card, the stage, the home screen's doll and the doll in a game must
 * agree on it.
 */
using System.Numerics;
using Corvane;
using Engine;
using Game.Tests.Progression;
using TarnwickSDK;

namespace Game.Tests.Profile;

/// <summary>
/// The doll choice: opened by itself for a first-time player (mask, pointing hand, no save until a doll is
/// picked), from the home screen's dolls button later; the choice kept, followed by the home screen and the games.
/// </summary>
public sealed class ChooseDollTests : ProgressionTestBase
{
    private static Home Home => Objects.FindObjectOfType<Home>()!;

    /// <summary>
    /// A popup that was never shown fails the test with a readable message in place of a null
    /// reference. Whether it is open at the moment is a separate question, asked with IsOpen.
    /// </summary>
    private static ChooseDollPopup Popup => UIManager.Instance.ChooseDollPopup ?? throw new Xunit.Sdk.XunitException("the doll choice was never shown");

    /// <summary>
    /// Single makes the test fail when no card, or more than one, carries the number.
    /// </summary>
    private static SelectModel Card(int id) => Popup.Cards.Single(c => c.IdModel == id);

    private static Sprite? OnStage => Popup.CurTransform!.Node.GetComponent<Image>()!.Sprite;

    /// <summary>
    /// Tests take this count before a tap and compare it afterwards, so sounds played earlier do
    /// not matter.
    /// </summary>
    private int SoundsPlayed => Runtime.Audio.History.Count(e => e.Kind == AudioEventKind.OneShot);

    // A player launching for the first time: the doll choice opens one second into the scene.
    private void BootNewPlayer()
    {
        BootMainScene();
        // The delay is counted in game time; the extra 0.1 carries the run past the moment the
        // popup is due.
        Host.RunGameSeconds(Gameplay.CHOOSE_DOLL_DELAY + 0.1);
        Settle();
    }

    private void TapCard(int id) => Pointer.Tap(Card(id).Node.GetComponent<RectTransform>()!);

    /// <summary>
    /// Half a second outlasts the slide. Until it is over the popup ignores card taps and the save.
    /// </summary>
    private void LetTheSlideEnd() => Host.RunRealSeconds(0.5);

    [Fact]
    public void A_first_time_player_gets_the_choice_a_second_in_with_the_mask_and_the_hand_and_no_save()
    {
        BootMainScene();
        // Looks on both sides of the moment: 0.2 seconds before the delay ends nothing is open,
        // and 0.3 seconds later, 0.1 past it, the popup is.
        Host.RunGameSeconds(Gameplay.CHOOSE_DOLL_DELAY - 0.2);
        Assert.False(IsOpen<ChooseDollPopup>());
        Host.RunGameSeconds(0.3);
        Settle();

        var popup = Shown<ChooseDollPopup>();
        Assert.True(popup.MaskChooseDoll!.ActiveInHierarchy);
        Assert.True(IsShown("TutHand"));
        Assert.False(popup.BtnSave!.ActiveInHierarchy);
        Assert.Equal(Game.ListModel.Count, popup.Cards.Count());
        // No card is on before the first pick, unlike a returning player's visit, where the stored
        // doll's card is.
        Assert.DoesNotContain(popup.Cards, c => c.IsOn);
        Assert.Null(popup.CurrentCatalogueBtn);

        // Neither key nor a tap beside the cards gets past the choice: nothing is stored, nothing behind opens.
        Pointer.Key(Key.Enter);
        Pointer.Key(Key.Escape);
        Tap("DollStage");
        Host.RunRealSeconds(1);
        Assert.True(IsOpen<ChooseDollPopup>());
        Assert.False(UserData.IsFirstChooseModel);
        Assert.False(IsOpen<Matching>());
    }

    [Fact]
    public void The_hand_taps_with_its_fingertip_on_the_first_card()
    {
        BootNewPlayer();
        var hand = Active("TutHand").GetComponent<TapHand>()!;
        Assert.Same(Card(0).Node, hand.Target!.Node);
        var picture = hand.Node.FindDeep("Hand")!.GetComponent<RectTransform>()!;
        var card = Card(0).Node.GetComponent<RectTransform>()!.GetScreenRect();

        // Fingertip is an offset from the picture's centre as a fraction of its size, with Y
        // running against the screen's. For example, a 100 by 200 picture centred at (300, 400)
        // with a fingertip of (0.1, 0.2) would give (310, 360). The rectangle is read afresh on
        // each call because the hand moves.
        Vector2 Tip()
        {
            var r = picture.GetScreenRect();
            return new Vector2(r.Center.X + TapHand.Fingertip.X * r.Width, r.Center.Y - TapHand.Fingertip.Y * r.Height);
        }
        // Press runs towards 1 as the hand goes down and towards 0 as it lifts. RunUntil returns
        // false when its limit passes first, which the message then reports.
        Assert.True(Host.RunUntil(() => hand.Press > 0.98f, 200), "the hand never pressed");
        var pressed = Tip();
        // The fingertip may miss the card's centre by up to 15 percent of the card's height.
        Assert.True(Vector2.Distance(pressed, card.Center) < card.Height * 0.15f, $"fingertip {pressed} is off the card's centre {card.Center}");
        Assert.True(Host.RunUntil(() => hand.Press < 0.02f, 200), "the hand never lifted");
        Assert.True(Vector2.Distance(Tip(), pressed) > 10f, "the hand does not lift between taps");
    }

    [Fact]
    public void Picking_a_doll_makes_her_the_players_and_brings_the_save_and_the_save_leads_on_to_the_first_game()
    {
        BootNewPlayer();
        Assert.True(Game.IsClickUI);
        var before = SoundsPlayed;

        TapCard(1);

        Assert.True(SoundsPlayed > before, "a picked doll answers with a sound");
        // From here to the home doll's sprite everything is checked with the slide still running:
        // the choice takes effect on the tap, and the stage alone has to wait.
        Assert.Equal(1, UserData.IdModel);
        Assert.True(UserData.IsFirstChooseModel);
        Assert.True(Card(1).IsOn);
        Assert.Same(Card(1), Popup.CurrentCatalogueBtn);
        Assert.False(Popup.MaskChooseDoll!.ActiveInHierarchy);
        Assert.False(IsShown("TutHand"));
        Assert.True(Popup.BtnSave!.ActiveInHierarchy);
        Assert.Same(Game.ListModel[1], Home._doll!.Sprite);
        LetTheSlideEnd();
        Assert.Same(Game.ListModel[1], OnStage);
        // The doll has come to rest in the middle when its X is back at 0.
        Assert.Equal(0f, Popup.CurTransform!.AnchoredPosition.X);

        TapIn(Popup.Node, "BtnSave");
        Host.RunRealSeconds(1);
        Assert.False(IsOpen<ChooseDollPopup>());
        // The first game's hint took over: its veil and hand on Play, the gameplay screen's locks closed until the
        // walk-through opens them.
        Assert.True(IsShown("MaskStartGame"));
        Assert.True(IsShown("HandStartGame"));
        Assert.False(Game.IsClickUI);
        Assert.False(Game.IsClickItem);
        Host.RunRealSeconds(3);
        // The event's name ends in the picked doll's number. It may have been sent already or
        // still be waiting in the queue, so both lists are searched.
        Assert.Contains("Choose_model_1", SDKManager.TrackedEvents.Concat(FirebaseManager.Instance!.QueuedEvents));
    }

    [Fact]
    public void A_saved_choice_is_kept_over_a_restart_without_the_choice_opening_again_and_the_games_doll_is_hers()
    {
        BootNewPlayer();
        TapCard(2);
        LetTheSlideEnd();
        TapIn(Popup.Node, "BtnSave");
        Host.RunRealSeconds(1);

        Restart();
        BootMainScene();
        // Runs well beyond the point where a first-time player would get the choice, so a popup
        // that is merely late would still be caught.
        Host.RunGameSeconds(3);
        Assert.False(IsOpen<ChooseDollPopup>());
        Assert.Equal(2, UserData.IdModel);
        Assert.True(UserData.IsFirstChooseModel);
        Assert.Same(Game.ListModel[2], Home._doll!.Sprite);

        ScriptedPlay.StartGame(THEME.CASUAL);
        // The game's doll is read only after IsInGame turns true, as the start takes a while.
        Assert.True(Host.RunUntil(() => Game.IsInGame, 600));
        var doll = Game.Model!;
        // The doll in a game has a sprite list of its own, so the check is that the same index, 2,
        // was used there.
        Assert.Same(doll._listSpriteModel[2], doll._spriteModel!.Sprite);
    }

    [Fact]
    public void A_returning_player_opens_the_choice_from_home_with_her_doll_chosen_and_picking_it_again_does_nothing()
    {
        // Stored before Boot, so the game starts as it would for a player who has already chosen.
        UserData.IdModel = 2;
        Boot();
        Assert.False(IsOpen<ChooseDollPopup>());
        TapIn(Home.Node, "BtnModel");
        Settle();

        Assert.True(Popup.BtnSave!.ActiveInHierarchy);
        Assert.False(Popup.MaskChooseDoll!.ActiveInHierarchy);
        Assert.False(IsShown("TutHand"));
        Assert.Equal([2], Popup.Cards.Where(c => c.IsOn).Select(c => c.IdModel));
        Assert.Same(Game.ListModel[2], OnStage);

        var sounds = SoundsPlayed;
        TapCard(2);
        // A few frames give the tap time to act. No sound, no slide and a centred doll then show
        // that it was ignored, not delayed.
        Host.StepFrames(3);
        Assert.Equal(sounds, SoundsPlayed);
        Assert.False(Popup.IsClickChooseDoll);
        Assert.False(Popup.IsBusy);
        Assert.Equal(0f, Popup.CurTransform!.AnchoredPosition.X);
        Assert.Same(Game.ListModel[2], OnStage);

        // Escape leaves through the save, as its only way out.
        Pointer.Key(Key.Escape);
        Host.RunRealSeconds(1);
        Assert.False(IsOpen<ChooseDollPopup>());
        Assert.Equal(2, UserData.IdModel);
    }

    [Fact]
    public void Presses_during_a_slide_or_after_the_save_are_ignored_and_the_next_visit_answers_again()
    {
        UserData.IdModel = 0;
        Boot();
        TapIn(Home.Node, "BtnModel");
        Settle();

        TapCard(1);
        // Card 1 has started its slide, so this tap and the save after it are dropped: the number
        // stays 1 and the popup stays open.
        TapCard(2);
        TapIn(Popup.Node, "BtnSave");
        Assert.Equal(1, UserData.IdModel);
        Assert.True(IsOpen<ChooseDollPopup>());
        LetTheSlideEnd();
        Assert.Same(Game.ListModel[1], OnStage);

        TapIn(Popup.Node, "BtnSave");
        // The save has begun to close the popup, so this tap must not turn the stored 1 into 0.
        TapCard(0);
        Host.RunRealSeconds(1);
        Assert.False(IsOpen<ChooseDollPopup>());
        Assert.Equal(1, UserData.IdModel);
        Assert.Same(Game.ListModel[1], Home._doll!.Sprite);

        TapIn(Home.Node, "BtnModel");
        Settle();
        Assert.Equal([1], Popup.Cards.Where(c => c.IsOn).Select(c => c.IdModel));
        // The lock set by the last save must be gone on a new visit, or this tap would do nothing.
        TapCard(0);
        LetTheSlideEnd();
        Assert.Equal(0, UserData.IdModel);
        Assert.Same(Game.ListModel[0], OnStage);
    }

    /// <summary>
    /// The dolls are numbered 0 to 2, so 3 is the first number past the end and -1 the last one
    /// before the start; the int limits cover the extremes.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_stored_doll_number_that_is_no_doll_counts_as_the_first_doll_everywhere(int stored)
    {
        UserData.IdModel = stored;
        Boot();
        Assert.Same(Game.ListModel[0], Home._doll!.Sprite);

        TapIn(Home.Node, "BtnModel");
        Settle();
        Assert.Equal([0], Popup.Cards.Where(c => c.IsOn).Select(c => c.IdModel));
        Assert.Same(Game.ListModel[0], OnStage);
        TapIn(Popup.Node, "BtnSave");
        Host.RunRealSeconds(1);
        // Saving without a pick replaces the bad number with the 0 that was shown.
        Assert.Equal(0, UserData.IdModel);

        // The save has just stored a valid number, so the bad one is put back to make the game's
        // start face it too.
        UserData.IdModel = stored;
        ScriptedPlay.StartGame(THEME.SUMMER);
        Assert.True(Host.RunUntil(() => Game.IsInGame, 600));
        var doll = Game.Model!;
        Assert.Same(doll._listSpriteModel[0], doll._spriteModel!.Sprite);
        Assert.DoesNotContain(LogLines, l => l.Level == LogLevel.Error);
    }
}
