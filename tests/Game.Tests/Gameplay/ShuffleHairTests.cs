/*
 * Runs a full cycle of shuffles in each theme and checks the hair after each one. A press is
 * followed by a wait for the hair's fade-in, then the hair is read from the doll and its mask mode
 * is compared with the one the worn hat calls for.
 */
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

/// <summary>After every shuffle of a cycle the doll shows her hair, or a worn hat whose mask clips it.</summary>
[Collection("Game")]
public sealed class ShuffleHairTests : GameplayTestBase
{
    /// <summary>
    /// Built from the enum, so a newly added theme is tested without a change here.
    /// </summary>
    public static TheoryData<THEME> Themes => new(Enum.GetValues<THEME>().Where(t => t != THEME.NONE));

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_shuffle_of_a_cycle_shows_the_worn_hair_unless_a_worn_masked_hat_clips_it(THEME theme)
    {
        StartGame(theme);
        // Gives one free shuffle for each press of the cycle, so no ad has to be prepared.
        UserData.CountShuffle = UIController.SHUFFLE_OUTFITS;
        for (int press = 0; press < UIController.SHUFFLE_OUTFITS; press++)
        {
            Tap("BtnShuffle");
            // Past the hair's fade-in.
            Host.RunGameSeconds(ItemModel.HAIR_FADE_SECONDS + 0.5);
            var doll = Game.Model!;
            var hair = doll.GetItemHair();
            Assert.True(hair != null && !hair.IsDestroyed, $"{theme} shuffle {press}: no hair worn");
            var image = hair.Image!;
            Assert.True(hair.Node.ActiveInHierarchy, $"{theme} shuffle {press}: hair '{hair.ItemData?.AssetName}' hidden");
            Assert.NotNull(image.Sprite);
            // The fade has to end at the item's own alpha, which need not be 1.
            Assert.Equal(hair.ItemData!.ItemColor.A, image.Color.A, 3);
            doll.SlotCache.TryGetValue(SLOT_ID.HAT, out var hat);
            // A hat clips the hair only if it is worn, alive, visible, marked as masked and has a
            // mask sprite. If one of these is missing, even with a masked hat that is hidden, the
            // hair must be drawn unmasked.
            bool maskedHatShown = hat != null && !hat.IsDestroyed && hat.Node.ActiveInHierarchy && hat.ItemData?.HasMask == true
                                  && hat.SpriteMask?.Sprite != null;
            var expected = maskedHatShown ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
            Assert.True(expected == image.MaskInteraction,
                $"{theme} shuffle {press}: hair '{hair.ItemData.AssetName}' masking {image.MaskInteraction}, hat '{hat?.ItemData?.AssetName}'");
        }
    }
}
