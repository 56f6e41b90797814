/*
 * Registers two templates: the hub with its scroll view and two sections, and the card that the
 * hub copies once per event. Build leaves both sections without cards and with provisional sizes;
 * SetupShowEvent later instantiates the cards under the sections' spawn nodes, places them by slot
 * and resizes the sections and the scroll content to fit. BuildCard only lays out and wires one
 * blank card, whose event data arrives through InitEvent.
 */
using System.Numerics;
using Engine;

namespace Corvane;

// The hub's template: the shared frame with "EVENTS", a vertical scroll holding the live section and the
// upcoming section, each a ribbon header over its cards; a card is the event's scene in a gold-and-pink frame
// with its name, its countdown pill ("Ends in" while live, "Starts in" while upcoming) or its teaser text, the
// play button of a live event and the tutorial hand.
public sealed partial class EventPopup
{
    /// <summary>Template path of the hub.</summary>
    public const string TEMPLATE_PATH = "Popups/EventPopup";

    /// <summary>Template path of one card.</summary>
    public const string CARD_PATH = "Progress/EventCard";

    private const float VIEW_HEIGHT = 1010f;

    /// <summary>Registers the hub's and the card's templates.</summary>
    public static Template Register(TemplateRegistry registry)
    {
        // The card goes first because the hub's build closure captures its template and stores it
        // in _eventUIPrf, the source SetupShowEvent instantiates from.
        var card = registry.Register(CARD_PATH, BuildCard);
        return registry.Register(TEMPLATE_PATH, () => Build(card));
    }

    private static Node Build(Template card)
    {
        var frame = PopupLayout.Frame<EventPopup>("EventPopup", "EVENTS", new Vector2(680, 1180), out var popup);
        popup._eventUIPrf = card;
        // A missing asset gives an empty array and so a hub without cards. Null entries are
        // dropped; the resulting position is the event index that SetupShowEvent passes on and
        // EndPeriod uses in ListRankData.
        popup._ListEventSO = [.. (Resources.Load<EventList>(EventList.ASSET_PATH)?._ListEventSO ?? []).Where(e => e != null)];

        var view = UiKit.Rect("EventScroll", frame.Node, new Vector2(0.5f, 1), new Vector2(0, -130 - VIEW_HEIGHT / 2), new Vector2(660, VIEW_HEIGHT));
        UiKit.Image(view, null, Color.Clear, raycast: true);
        var scroll = view.Node.AddComponent<ScrollRect>();
        view.Node.AddComponent<RectMask2D>();
        // The top pivot makes the content grow downwards when SetupShowEvent sets its height, and
        // makes position zero mean scrolled to the top.
        var content = UiKit.Rect("Content", view.Node, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, VIEW_HEIGHT), pivot: new Vector2(0.5f, 1));
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        popup._content = content;
        (popup._liveEvent, popup._spawnEventLive) = Section(content.Node, "LiveEvent", "LIVE EVENTS", "button_primary");
        (popup._upComingEvent, popup._spawnEventComing) = Section(content.Node, "UpComingEvent", "COMING SOON", "button_secondary");
        PopupLayout.Close(frame.Node, popup.OnClickClose);
        return popup.Node;
    }

    private static (RectTransform Section, Node Spawn) Section(Node content, string name, string title, string ribbon)
    {
        // Starts at the height of a section with no cards. With two live cards SetupShowEvent
        // makes it 2 * 300 + 200 = 800 and puts the upcoming section at -800.
        var section = UiKit.Rect(name, content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, SECTION_EXTRA), pivot: new Vector2(0.5f, 1));
        var header = UiKit.Rect(name + "Header", section.Node, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(360, 70));
        UiKit.DropShadow(UiKit.Image(header, UiKit.Ui(ribbon)), 4f);
        // The ribbon's name also picks the title style: violet without shadow on button_secondary,
        // white with shadow otherwise.
        bool light = ribbon == "button_secondary";
        var text = UiKit.Label(name + "Title", header.Node, title, 34, light ? UiKit.Violet : Color.White);
        if (!light) UiKit.DropShadow(text, 2f);
        // Cards hang from this node's top edge, so its height of 10 does not limit them: slot 0 is
        // centred 150 below it, slot 1 450 below.
        var spawn = UiKit.Rect(name + "Cards", section.Node, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(720, 10), pivot: new Vector2(0.5f, 1));
        return (section, spawn.Node);
    }

    private static Node BuildCard()
    {
        var root = UiKit.Rect("EventUI", null, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(630, 270));
        var card = root.Node.AddComponent<EventUI>();
        var picture = UiKit.Stretch("BgEvent", root.Node, new Vector4(12, 12, 12, 12));
        card._bgEvent = UiKit.Image(picture, null);
        UiKit.Image(UiKit.Stretch("EventFrame", root.Node), ProgressKit.Art("event_frame"));

        var name = UiKit.Rect("EventName", root.Node, new Vector2(0, 1), new Vector2(30, -46), new Vector2(380, 56), pivot: new Vector2(0, 0.5f));
        UiKit.Image(name, UiKit.Ui("toast"));
        card._nameEvent = UiKit.Label("TxtNameEvent", name.Node, "", 32, Color.White);

        var timer = UiKit.Rect("TxtEvent", root.Node, new Vector2(0, 0), new Vector2(30, 44), new Vector2(300, 60), pivot: new Vector2(0, 0.5f));
        UiKit.Image(timer, UiKit.Ui("panel"));
        card._TxtEvent = timer.Node;
        // The field names run opposite to the captions: _timeStart holds "Ends in" and _timeEnd
        // holds "Starts in". Both labels occupy the same spot, so only one may be visible at a
        // time.
        card._timeStart = UiKit.Label("TimeStart", timer.Node, "Ends in", 22, UiKit.Pink, TextAnchor.MiddleLeft, UiKit.Body,
                                      UiKit.Rect("TimeStartRect", timer.Node, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(110, 40), pivot: new Vector2(0, 0.5f))).Node;
        card._timeEnd = UiKit.Label("TimeEnd", timer.Node, "Starts in", 22, UiKit.Violet, TextAnchor.MiddleLeft, UiKit.Body,
                                    UiKit.Rect("TimeEndRect", timer.Node, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(110, 40), pivot: new Vector2(0, 0.5f))).Node;
        card._textTime = UiKit.Label("TxtTime", timer.Node, "", 30, UiKit.Ink, TextAnchor.MiddleRight, UiKit.Display,
                                     UiKit.Rect("TxtTimeRect", timer.Node, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 44), pivot: new Vector2(1, 0.5f)));

        // Same place and size as the countdown pill, so the two must not show together.
        var fake = UiKit.Rect("TxtFake", root.Node, new Vector2(0, 0), new Vector2(30, 44), new Vector2(300, 60), pivot: new Vector2(0, 0.5f));
        UiKit.Image(fake, UiKit.Ui("panel"));
        card._TxtFake = fake.Node;
        card._txtFakeName = UiKit.Label("TxtFakeName", fake.Node, "", 30, UiKit.Violet);

        var play = UiKit.TextButton("BtnPlayEvent", root.Node, new Vector2(1, 0), new Vector2(-120, 52), new Vector2(200, 86), "button_green", "PLAY", 38);
        play.OnClick.AddListener(card.OnClickPlay);
        card._buttonPlayEvent = play;
        var hand = UiKit.IconImage(UiKit.Rect("HandTut", root.Node, new Vector2(0.5f), new Vector2(250, -120), new Vector2(90 * TapHand.ASPECT, 90)), TapHand.Picture);
        // Endless pulse between full size and 0.85, half a second each way. The link ends it with
        // the hand's node, which matters because SetupShowEvent destroys the old cards on each
        // call.
        hand.Node.DoScale(0.85f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand.Node);
        card._handTut = hand.Node;
        return root.Node;
    }
}
