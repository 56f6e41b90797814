/*
 * Exercises the catalog panel's switch between a one-row strip and a five-column grid, and the
 * slides that take the panel off the screen and back. The tests start a game through the inherited
 * helpers, tap or call the panel, advance the host, then read the panel's rects and the game's
 * flags. Resizing is counted in host steps, while slides and the makeup frame's move are waited
 * for in real seconds, so a new test needs the wait that matches its motion. IsExtend is true for
 * the one-row layout.
 */
using Corvane;
using Engine;

namespace Game.Tests.Catalog;

[Collection("Game")]
public class LayoutButtonTests : CatalogTestBase
{
    /// <summary>
    /// Read from the rect at each use, so a check after a step sees that moment's height. It needs
    /// a panel whose ItemViewRect is set, hence the StartGame call before it.
    /// </summary>
    private float ViewHeight => Panel.ItemViewRect!.Height;

    [Fact]
    public void The_first_game_opens_in_the_one_row_layout()
    {
        StartGame();

        Assert.True(Game.IsExtend);
        Assert.Equal(GridLayoutGroup.ConstraintMode.FixedRowCount, Panel.GridLayout!.Constraint);
        Assert.Equal(1, Panel.GridLayout.ConstraintCount);
        Assert.True(Panel.PreviewContent!.Horizontal);
        Assert.False(Panel.PreviewContent.Vertical);
        Assert.Equal(TabCatalogController.MIN_POS_SCROLL, ViewHeight, 2);
        Assert.True(Panel.ButtonUpDown!.IsUp);
    }

    [Fact]
    public void The_layout_button_opens_the_five_column_grid_in_25_frames()
    {
        StartGame();

        TapLayoutButton();

        Assert.False(Game.IsExtend);
        Assert.Equal(GridLayoutGroup.ConstraintMode.FixedColumnCount, Panel.GridLayout!.Constraint);
        Assert.Equal(5, Panel.GridLayout.ConstraintCount);
        Assert.True(Panel.PreviewContent!.Vertical);
        Assert.False(Panel.PreviewContent.Horizontal);
        Assert.False(Panel.ButtonUpDown!.IsUp);
        // After 24 steps the height is one RESIZE_STEP short of the maximum and the 25th closes
        // the gap. Checking both sides fixes the duration: a quicker or slower resize fails one of
        // them.
        Host.StepFrames(24);
        Assert.Equal(TabCatalogController.MAX_POS_SCROLL - TabCatalogController.RESIZE_STEP, ViewHeight, 2);
        Host.Step();
        Assert.Equal(TabCatalogController.MAX_POS_SCROLL, ViewHeight, 2);
        // Ten more steps must change nothing, which catches a resize that overshoots or keeps
        // running.
        Host.StepFrames(10);
        Assert.Equal(TabCatalogController.MAX_POS_SCROLL, ViewHeight, 2);
    }

    [Fact]
    public void Pressed_again_it_folds_back_to_one_row_in_25_frames()
    {
        StartGame();
        TapLayoutButton();
        // More than the 25 steps a resize takes, so the fold below starts from the full height, as
        // the count after 12 steps requires.
        Host.StepFrames(30);

        TapLayoutButton();

        Assert.True(Game.IsExtend);
        Assert.True(Panel.ButtonUpDown!.IsUp);
        // 12 + 13 = 25 steps. The check in between shows that the height falls by the same
        // constant step instead of jumping.
        Host.StepFrames(12);
        Assert.Equal(TabCatalogController.MAX_POS_SCROLL - 12 * TabCatalogController.RESIZE_STEP, ViewHeight, 2);
        Host.StepFrames(13);
        Assert.Equal(TabCatalogController.MIN_POS_SCROLL, ViewHeight, 2);
    }

    [Fact]
    public void A_press_during_a_resize_turns_the_view_back_instead_of_freezing_it()
    {
        StartGame();
        TapLayoutButton();
        Host.StepFrames(8);
        float halfway = ViewHeight;
        // Guards the premise: 8 of 25 steps must leave the view between its limits, or the second
        // press would only test an ordinary fold.
        Assert.InRange(halfway, TabCatalogController.MIN_POS_SCROLL + 1, TabCatalogController.MAX_POS_SCROLL - 1);

        TapLayoutButton();
        Host.StepFrames(30);

        Assert.True(Game.IsExtend);
        Assert.Equal(TabCatalogController.MIN_POS_SCROLL, ViewHeight, 2);
    }

    [Fact]
    public void The_grid_shows_five_cells_a_row_and_the_row_layout_one_row()
    {
        StartGame();
        TapTab("NECK");
        var cells = ShownCells;
        float rowY = cells[0].RectTransform.ScreenCenter.Y;
        // In the one-row layout all the cells share one screen height; the same cells are measured
        // again after the switch.
        Assert.All(cells, c => Assert.Equal(rowY, c.RectTransform.ScreenCenter.Y, 1));

        TapLayoutButton();
        Host.StepFrames(30);

        // With five columns, indices 0 to 4 fill the first row and index 5 starts the next. So
        // cell 4 shares its Y with cell 0, and cell 5 shares its X.
        var first = cells[0].RectTransform.ScreenCenter;
        Assert.Equal(first.Y, cells[4].RectTransform.ScreenCenter.Y, 1);
        // Screen Y grows downwards, so a larger Y is a lower row. Asking for half a cell more
        // keeps a slight misalignment from passing as a new row.
        Assert.True(cells[5].RectTransform.ScreenCenter.Y > first.Y + ItemPreview.SIZE / 2, "the sixth cell starts the second row");
        Assert.Equal(first.X, cells[5].RectTransform.ScreenCenter.X, 1);
    }

    [Fact]
    public void The_layout_button_moves_the_makeup_frame_with_the_panel()
    {
        StartGame();

        TapLayoutButton();
        Host.RunRealSeconds(0.6);
        Assert.Equal(UIController.FRAME_Y_GRID, Controls._frameMakeUp!.AnchoredPosition.Y, 2);

        TapLayoutButton();
        Host.RunRealSeconds(0.6);
        Assert.Equal(UIController.FRAME_Y_EXTEND, Controls._frameMakeUp.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_layout_is_kept_for_the_next_game()
    {
        StartGame();
        TapLayoutButton();
        Host.StepFrames(30);

        // The second start comes with no further tap, so the grid and its full height must come
        // from the kept setting.
        StartGame();

        Assert.False(Game.IsExtend);
        Assert.Equal(TabCatalogController.MAX_POS_SCROLL, ViewHeight, 2);
        Assert.Equal(GridLayoutGroup.ConstraintMode.FixedColumnCount, Panel.GridLayout!.Constraint);
    }

    [Theory]
    [InlineData(true, TabCatalogController.ITEM_HIDDEN_Y_EXTEND)]
    [InlineData(false, TabCatalogController.ITEM_HIDDEN_Y_GRID)]
    public void The_panel_slides_away_by_its_layouts_distance_and_back(bool oneRow, float hiddenY)
    {
        StartGame();
        if (!oneRow)
        {
            TapLayoutButton();
            Host.StepFrames(30);
        }
        var column = Panel.TabColumnRect!;
        var view = Panel.ItemViewRect!;

        Panel.ActiveAllCatalog(false);
        // The extra 0.05 s lets the slide finish, so the checks read its end value and not a late
        // intermediate one.
        Host.RunRealSeconds(TabCatalogController.SLIDE_OUT_SECONDS + 0.05);

        Assert.Equal(TabCatalogController.TAB_HIDDEN_X, column.AnchoredPosition.X, 2);
        Assert.Equal(hiddenY, view.AnchoredPosition.Y, 2);
        // Anchored positions alone do not prove that the panel is out of sight, so the screen
        // rects are compared with the screen's size too.
        Assert.True(column.GetScreenRect().X >= Runtime.Screen.Width, "the tab column is off the screen");
        Assert.True(view.GetScreenRect().Y >= Runtime.Screen.Height, "the item view is below the screen");

        Panel.ActiveAllCatalog(true);
        Host.RunRealSeconds(0.4);
        // Halfway through, the view must be at least one unit from either end, so a panel that
        // jumps back fails here.
        Assert.InRange(view.AnchoredPosition.Y, hiddenY + 1, -1f);
        Host.RunRealSeconds(0.4);
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, column.AnchoredPosition.X, 2);
        Assert.Equal(0f, view.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_tab_column_moves_out_while_a_brush_is_held_and_back_in()
    {
        StartGame();
        var column = Panel.TabColumnRect!;

        Panel.MoveOut(true);
        Host.RunRealSeconds(TabCatalogController.SLIDE_IN_SECONDS + 0.05);
        Assert.Equal(TabCatalogController.TAB_HIDDEN_X, column.AnchoredPosition.X, 2);

        Panel.MoveOut(false);
        Host.RunRealSeconds(TabCatalogController.SLIDE_IN_SECONDS + 0.05);
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, column.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_step_change_slides_the_column_in_anew_and_tabs_wait_for_it()
    {
        StartGame();
        var column = Panel.TabColumnRect!;

        // The game's step changes first and the panel follows. With no time run in between, the
        // column must already be at its hidden position and both click flags off.
        Game.ChangeTypeCatalog();
        Panel.ChangeTypeStep();

        Assert.Equal(TabCatalogController.TAB_HIDDEN_X, column.AnchoredPosition.X, 2);
        Assert.False(Game.CanClickTab);
        Assert.False(Game.IsClickUI);
        Assert.Equal("EYES", Panel.SelectedTab!.Catalog!.AssetName);
        Host.RunRealSeconds(0.3);
        // Pressed during the slide, while CanClickTab is false, so EYES stays selected. The same
        // press succeeds at the end, which shows that the lock stopped it and not the tab.
        TapTab("LIP", settle: false);
        Assert.Equal("EYES", Panel.SelectedTab!.Catalog!.AssetName);

        Host.RunRealSeconds(TabCatalogController.SLIDE_IN_SECONDS);
        Assert.Equal(TabCatalogController.TAB_SHOWN_X, column.AnchoredPosition.X, 2);
        Assert.True(Game.CanClickTab);
        Assert.True(Game.IsClickUI);
        TapTab("LIP");
        Assert.Equal("LIP", Panel.SelectedTab!.Catalog!.AssetName);
    }
}
