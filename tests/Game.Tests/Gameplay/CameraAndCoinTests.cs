/*
 * Checks the camera moves and the coin counter by sampling them partway and again just after their
 * expected duration. The midway sample tells a gradual change from a jump, and the last one pins
 * the end value. Camera tests read Camera.Main, while coin tests change UserData.CurrentCoin, call
 * Game.UpdateCoin and read the text of TxtCoin.
 */
using System.Numerics;
using Corvane;
using Engine;

namespace Game.Tests.GameFlow;

[Collection("Game")]
public class CameraAndCoinTests : GameplayTestBase
{
    [Theory]
    [InlineData(STEP_CATALOG.MAKE_UP, SLOT_ID.HAIR, 5f, 0f, 14f)]
    [InlineData(STEP_CATALOG.MAKE_UP, SLOT_ID.LIP, 4f, -0.2f, 14.5f)]
    [InlineData(STEP_CATALOG.DRESS_UP, SLOT_ID.SHOE, 20f, 0f, 1f)]
    [InlineData(STEP_CATALOG.DRESS_UP, SLOT_ID.EARS, 5f, -0.2f, 14f)]
    public void A_chosen_tab_moves_the_camera_in_one_second(STEP_CATALOG step, SLOT_ID slot, float size, float x, float y)
    {
        StartGame();
        Game.StepCatalog = step;
        var camera = Camera.Main!;
        // This size and position match none of the cases' targets, so the camera has to move in
        // each one. The depth of -10 must come through unchanged.
        camera.OrthographicSize = 10f;
        camera.Node.Position = new Vector3(3f, 3f, -10f);

        // The catalog asks for the zoom when one of its tabs is chosen.
        Game.CheckCameraZoom(slot);
        Host.RunGameSeconds(0.5);
        var halfway = camera.OrthographicSize;
        Host.RunGameSeconds(0.55);

        Assert.NotEqual(size, halfway, 2);
        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(new Vector3(x, y, -10f), Rounded(camera.Node.Position));
    }

    [Fact]
    public void Back_from_preview_in_the_makeup_step_zooms_to_the_face()
    {
        StartGame();
        ChangeStep();
        Preview();

        Tap("BtnBack");
        Host.RunGameSeconds(1.05);

        Assert.Equal(Gameplay.SIZE_FACE, Camera.Main!.OrthographicSize, 3);
        Assert.Equal(Gameplay.CameraFace, Rounded(Camera.Main.Node.Position));
        Assert.True(IsShown("BtnChangeStep"));
    }

    [Theory]
    [InlineData(-300)]
    [InlineData(100)]
    public void A_coin_change_counts_the_gameplay_counter_to_the_new_amount_in_three_tenths_of_a_second(int change)
    {
        UserData.CurrentCoin = 1000;
        StartGame();
        var counter = Active("TxtCoin").GetComponent<Text>()!;

        // The stored amount is changed before UpdateCoin is told the difference, and the counter
        // must end on that stored amount.
        UserData.CurrentCoin += change;
        Game.UpdateCoin(change);
        Host.RunGameSeconds(0.15);
        int halfway = int.Parse(counter.Value);
        Host.RunGameSeconds(0.16);

        // The bounds exclude both ends, so the counter must be truly under way: 701 to 999 for a
        // change of -300, and 1001 to 1099 for +100.
        Assert.InRange(halfway, Math.Min(1000, 1000 + change) + 1, Math.Max(1000, 1000 + change) - 1);
        Assert.Equal((1000 + change).ToString(), counter.Value);
        Assert.Contains(LogLines, l => l.Message == "update coin");
    }

    [Fact]
    public void A_second_coin_change_during_a_count_takes_over_and_ends_on_the_stored_amount()
    {
        UserData.CurrentCoin = 500;
        StartGame();
        var counter = Active("TxtCoin").GetComponent<Text>()!;

        UserData.CurrentCoin += 100;
        Game.UpdateCoin(100);
        Host.RunGameSeconds(0.1);
        UserData.CurrentCoin -= 300;
        Game.UpdateCoin(-300);
        // The stored amount goes 500, 600, 300. The wait covers a full count from the second
        // change, by when the first would also have ended, so a first count still writing could
        // leave a wrong number.
        Host.RunGameSeconds(0.31);

        Assert.Equal("300", counter.Value);
    }

    /// <summary>
    /// Rounding to three decimals lets the exact vector comparison ignore small float errors left
    /// by the movement.
    /// </summary>
    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
