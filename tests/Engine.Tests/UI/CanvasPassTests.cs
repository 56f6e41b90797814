/*
 * Checks that a settled UI frame allocates no managed memory. BuildBusyScreen fills the fixture's
 * canvas, a few whole host frames let the layout settle, and then the event system's steps run
 * alone between two readings of this thread's allocation counter.
 */
using System.Numerics;

namespace Engine.Tests.UI;

[Collection(AllocationCounting.Name)]
public class CanvasPassTests : UiFixture
{
    /// <summary>A catalog-like screen: a scroll view of 70 cells (icon, lock, label) plus tabs and a header: about 300 nodes.</summary>
    private void BuildBusyScreen()
    {
        var header = ImageBox("header", null, 0, 1180, 720, 100);
        var title = Box("title", header.Node, 0, 0, 720, 100).Node.AddComponent<Text>();
        title.Value = "Catalog";
        title.Node.AddComponent<Outline>();
        var view = Box("scroll", null, 0, 0, 720, 600);
        view.Node.AddComponent<Image>();
        var scroll = view.Node.AddComponent<ScrollRect>();
        var viewport = RectTransform.Create("Viewport", view.Node);
        viewport.Stretch();
        var content = RectTransform.Create("Content", viewport.Node);
        // Anchored along the viewport's top edge with a top-left pivot, so the content grows
        // downward when the fitter sets its height. Five columns of 130 take 650 of the 720 width,
        // and 70 cells make 14 rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0, 1);
        var grid = content.Node.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.CellSize = new Vector2(130, 130);
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        for (int i = 0; i < 70; i++)
        {
            var cell = RectTransform.Create($"cell{i}", content.Node);
            cell.Node.AddComponent<Image>();
            cell.Node.AddComponent<Button>();
            // Each icon has its own texture, so the draw list cannot treat them all as one image.
            ImageBox("icon", cell.Node, 10, 10, 100, 100).Sprite = new Sprite(new Texture2D(140, 140));
            // Every third lock is shown, 24 of 70, so the passes also meet inactive nodes.
            ImageBox("lock", cell.Node, 90, 90, 30, 30).Node.SetActive(i % 3 == 0);
            var price = Box("price", cell.Node, 0, 0, 130, 30).Node.AddComponent<Text>();
            price.Value = (i * 10).ToString();
        }
        var tabs = Box("tabs", null, 620, 600, 100, 580);
        tabs.Node.AddComponent<VerticalLayoutGroup>();
        for (int i = 0; i < 8; i++) RectTransform.Create($"tab{i}", tabs.Node).Node.AddComponent<Image>();
    }

    [Fact]
    public void A_steady_frame_of_layout_hits_and_draw_lists_allocates_nothing()
    {
        BuildBusyScreen();
        // Canvas point (300, 300) becomes screen point (300, 980), over the scroll view, so hit
        // testing has real work.
        Host.Runtime.Input.SetPointer(Screen(300, 300), false);
        for (int i = 0; i < 5; i++) Host.Step();
        var es = Host.Runtime.EventSystem;
        // Guards the measurement: an empty draw list would allocate nothing and prove nothing.
        Assert.True(Canvas.DrawList.Count > 50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // The steps are called directly instead of through Host.Step, so other work in a frame
            // stays out of the count.
            Host.Runtime.Input.BeginFrame();
            es.Process();
            es.Layout();
            Host.Runtime.Input.EndFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
