/*
 * Tests the building blocks of the interface without the game's scenes: panels and their registry,
 * tabs, scroll views and the older frame widgets. Entities are made inside the peer, either bare
 * or from one shipped layout, and time is stepped where a fade, a highlight or input needs frames.
 * BoxIn supplies boxes of known size, and Frames hosts a window that notes what its widgets
 * report.
 */
namespace Quorzel.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly Peer ann = new Peer().Launch(withScenes: false);

    public void Dispose() => ann.Dispose();

    [Fact]
    public void A_panel_knows_the_first_widget_of_each_key_and_leaves_the_registry_with_its_entity() =>
        ann.Do(() =>
        {
            // The root starts inactive so that its widgets and its panel are in place before it
            // wakes. It is activated before the second panel of the same name is added, which
            // makes it the first to register.
            var root = new Entity("Test_Panel", isActive: false);
            var deep = Keyed("a", new Entity("group", root));
            // The same key again, nearer to the root but later in order. The search must still
            // return the one inside the group.
            Keyed("a", root);
            var (first, second) = (root.Add<ZizarovuPanel>(), new Entity("Test_Panel"));
            root.IsActive = true;
            second.Add<ZizarovuPanel>();

            Assert.Same(deep, first.FindObject("a"));
            Assert.Same(first, ZizarovuManager.GetPanel("Test_Panel"));
            // With the first panel gone, its name passes to the second one, which was alive all
            // along.
            root.DestroyNow();
            Assert.Same(second, ZizarovuManager.GetPanel("Test_Panel")!.Entity);

            static Entity Keyed(string name, Entity parent) => new Entity(name, parent).Add<ComponentUI>().Entity;
        });

    [Fact]
    public void A_panel_that_is_shown_again_while_it_fades_out_stays()
    {
        ann.Do(() =>
        {
            var panel = new Entity("Test_Panel").Add<CanvasGroup>().Entity.Add<ZizarovuPanel>();
            // Hide and Show fall in the same frame, so the fade has begun but not ended. After a
            // second the panel must still be registered and fully opaque, which fails if the old
            // fade runs on to its end.
            panel.Hide();
            panel.Get<CanvasGroup>().Show();
        });
        ann.Step(1f);

        Assert.Equal(1f, ann.Get(() => ZizarovuManager.Require("Test_Panel").Get<CanvasGroup>().Alpha));
    }

    [Fact]
    public void One_tab_is_selected_and_the_highlight_goes_to_it()
    {
        var top = ann.Get(() => Content.Instantiate("Panels/Top_Panel", new Entity("canvas").Add<Canvas>().Entity));
        ann.Do(() =>
        {
            top.Get<ZizarovuPanel>().Show();
            top.FindBelow<ToggleParent>()!.CreateToggle(new InteractableData("Second"));
        });
        ann.Click("Second");
        // The second click on a tab that is already selected must not switch it off.
        ann.Click("Second");
        ann.Step(0.3f);

        // The layout's own tabs, Home and Market, and then the one made here.
        Assert.Equal(
            [false, false, true],
            ann.Get(() => top.AllBelow<ToggleChild>().Select(tab => tab.toggled).ToArray())
        );
        // The highlight is compared with the box of the tab's parent, since the entity found by
        // name lies inside the tab. Rounding absorbs what remains of the glide.
        Assert.Equal(
            ann.Ui().Find("Second").Parent!.Get<Box>().Rect.Rounded(),
            ann.Ui().Find("highlight").Get<Box>().Rect.Rounded()
        );
    }

    /// <summary>
    /// The view is 200 wide, the content 2000 and the item 20, so centring means the item's offset
    /// plus 10 minus 100. That turns 1000 into 910 and 500 into 410. An item at 20 would give -70
    /// and stops at 0; one at 1950 would give 1860 and stops at 2000 - 200 = 1800.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 910, 410)]
    [InlineData(20, 1950, 0, 1800)]
    public void A_scroll_view_centres_an_item_as_far_as_its_edges_allow(float x, float y, float right, float down) =>
        ann.Do(() =>
        {
            // The view itself is moved 64 from the canvas corner, which must not enter into the
            // scroll offset.
            var view = BoxIn(new Entity("canvas").Add<Canvas>().Entity, 200, new Vector2(64)).Entity.Add<ScrollView>();
            view.Content = BoxIn(view.Entity, 2000, Vector2.Zero);

            view.ScrollToCeneter(BoxIn(view.Content.Entity, 20, new Vector2(x, y)));

            Assert.Equal(new Vector2(right, down), view.Offset);
        });

    [Fact]
    public void Frames_lie_within_their_parents_and_answer_to_clicks_typing_and_the_wheel()
    {
        ann.Do(() => new Entity("frames").Add<Frames>());
        ann.Step(0.1f);
        var ui = ann.Ui();

        // On a screen 1280 wide the button starts at 10 + 0.5 × 1280 = 650 and is -20 + 0.1 × 1280
        // = 108 wide, so 660 falls just inside it.
        ui.ClickAt(new Vector2(660, 30));
        ui.ClickAt(new Vector2(50, 210));
        ui.Type("hush");
        // The pointer rests at 450, below the band from 400 to 410 that the slider's position and
        // size give, and the wheel still has to move it.
        ui.MoveTo(new Vector2(50, 450));
        ann.Input().TurnWheel(-1);
        ann.Step(0.1f);

        // The mask changes what is drawn, while the field's text, as reported below, stays
        // readable. The list is compared whole, so a widget that reported twice would fail the
        // test.
        Assert.True(ui.Shows("****"));
        Assert.Equal(["button", "hush", "slider 1"], ann.Get(() => Scene.Current.FindAll<Frames>()[0].Heard));
    }

    /// <summary>
    /// Anchored at the top left, so offsets count from the parent's corner and can be used directly
    /// in scroll arithmetic.
    /// </summary>
    private static Box BoxIn(Entity parent, float side, Vector2 offset) =>
        (Box)
            new Entity("box", parent).Add(
                new Box
                {
                    Anchor = Anchor.TopLeft,
                    Size = new Vector2(side),
                    Offset = offset,
                }
            );

    private sealed class Frames : Component
    {
        private readonly GuiWindow window = new();

        public List<string> Heard { get; } = [];

        protected override void OnCreate()
        {
            var button = new GuiButton { position = new(10, 20, 0.5f, 0f), size = new(-20, 40, 0.1f, 0f) };
            var field = new GuiField
            {
                position = new(0, 200),
                size = new(200, 30),
                replace = '*',
            };
            var slider = new GuiSlider { position = new(0, 400), size = new(200, 10) };
            // Starts close to the end, so that one notch of the wheel runs into the limit and the
            // slider reports exactly 1.
            slider.setState(0.95f);
            button.onUsed = _ => Heard.Add("button");
            field.onUsed += _ => Heard.Add(field.text);
            slider.onUsed += _ => Heard.Add($"slider {slider.state}");
            Array.ForEach<GuiFrame>([button, field, slider], window.addFrame);
        }

        /// <summary>
        /// The window has to be drawn in each frame, as its widgets take their input through this
        /// call.
        /// </summary>
        protected override void OnFrame() => window.drawFrame();
    }
}
