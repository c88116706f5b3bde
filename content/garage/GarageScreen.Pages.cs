/*
 * Fills the garage's pages with their controls. Each page builder lays out buttons or sliders
 * through the small helpers at the end, adds a widget component to the control's object, sets its
 * fields and ties the control's click or value change to it. Where a list has one current choice,
 * Mark also adds a ChosenMark, which gets a function reading the car's present index and the
 * number this button stands for. Widget and mark must therefore use the same numbering, with -1
 * for none or the car's own wheels. Build calls each builder once, before the pages are closed and
 * the first is opened.
 */
using System.Numerics;
using Durnak.Content.Menus;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;
using Button = Durnak.Platform.UI.Button;
using PickedColor = Durnak.Vehicle.UiGarage.Auvex_UI_Color.PickedColor;
using TuningClass = Durnak.Vehicle.UiGarage.Auvex_UI_CustomizationSlider.CustomizationClass;
using UpgradeClass = Durnak.Vehicle.UiGarage.Auvex_UI_Upgrade.UpgradeClass;

namespace Durnak.Content.Garage;

public static partial class GarageScreen
{
    /// <summary>Top of a page's content, under its heading.</summary>
    const float Top = -130;

    /// <summary>
    /// The position in this table is the swatch's grid cell and also the number that Mark and
    /// SwatchOf compare, so both follow if the order changes. Face only colours the button; the
    /// paint is matched through Auvex_UI_Color.ColorOf(Pick). Nine entries fill three rows of
    /// three, and Paints counts on those three rows for the controls below them.
    /// </summary>
    static readonly (PickedColor Pick, Color Face)[] Swatches =
    [
        (PickedColor.Red, new(230, 40, 40)),
        (PickedColor.Orange, new(255, 130, 20)),
        (PickedColor.Pink, new(255, 60, 140)),
        (PickedColor.Green, new(40, 200, 70)),
        (PickedColor.Cyan, new(30, 210, 230)),
        (PickedColor.Blue, new(40, 80, 235)),
        (PickedColor.Magenta, new(220, 50, 220)),
        (PickedColor.White, new(245, 245, 245)),
        (PickedColor.Black, new(30, 30, 36)),
    ];

    /// <summary>
    /// Swatches on top, then two buttons that switch between a pair of colour pickers sharing one
    /// place. The look callback swings the camera to what the opened picker changes.
    /// </summary>
    static void Paints(SceneObject page, Action<ShowroomViews.View?> look)
    {
        for (int i = 0; i < Swatches.Length; i++)
        {
            var (pick, face) = Swatches[i];
            // A height of 84 and the grid's gap of 16 make each row 100 deep, the figure used for
            // y below.
            var swatch = Grid(page, "", i, 3, face, height: 84);
            swatch.Target!.GetComponent<Image>()!.BorderWidth = 4;
            swatch.Target.GetComponent<Image>()!.BorderColor = new Color(255, 255, 255, 200);
            swatch.Object.Name = pick.ToString();
            var widget = swatch.Object.AddComponent<Auvex_UI_Color>();
            widget._pickedColor = pick;
            swatch.Clicked += widget.OnClick;
            Mark(swatch, Paint, i);
        }
        // Below three swatch rows of 100 and a gap of 40: -130 - 300 - 40 = -470. A fourth row of
        // swatches would run into the switch buttons unless the 3 is raised too.
        float y = Top - 3 * 100 - 40;
        // One colour at a time under the swatches: a switch picks the lamps' light or the tyres' smoke.
        var lamps = Picker(page, "Headlight colour", Auvex_ColorPickerBySliders.ColorType.Headlights, y - 100);
        // Lies at the same y as the headlight picker, so only one of the two may be active at a
        // time.
        var smoke = Picker(page, "Smoke colour", Auvex_ColorPickerBySliders.ColorType.WheelSmoke, y - 100);
        var lampsButton = Grid(page, "HEADLIGHTS", 0, 2, Blue, height: 70, top: y);
        var smokeButton = Grid(page, "TYRE SMOKE", 1, 2, Grey, height: 70, top: y);
        // Keeps the two pickers and their buttons in step: exactly one group is active, and its
        // button is blue while the other is grey.
        void Show(bool light)
        {
            lamps.SetActive(light);
            smoke.SetActive(!light);
            lampsButton.Target!.GetComponent<Image>()!.Color = light ? Blue : Grey;
            smokeButton.Target!.GetComponent<Image>()!.Color = light ? Grey : Blue;
        }
        lampsButton.Clicked += () => Show(true);
        lampsButton.Clicked += () => look(Headlamps);
        smokeButton.Clicked += () => Show(false);
        smokeButton.Clicked += () => look(RearWheels);
        // The preview reads the picker that Picker has just put on this same group, so the group
        // must be built first.
        smoke.AddComponent<SmokePreview>().picker = smoke.GetComponent<Auvex_ColorPickerBySliders>();
        // Show does not run while the page is built, so the starting state is set by hand: the
        // lamps' picker stays on, matching the blue and grey the buttons were created with.
        smoke.SetActive(false);
    }

    /// <summary>Red, green and blue sliders that mix one colour of the car's tuning, on a group of their own.</summary>
    static SceneObject Picker(SceneObject page, string name, Auvex_ColorPickerBySliders.ColorType kind, float y)
    {
        // The group exists so that Show can switch three sliders and their picker with one call.
        // It is stretched over the page, so that a y means the same in the group as on the page.
        var group = Element(page, name, new Vector2(.5f), new Vector2(PanelWidth, 1000));
        group.GetComponent<UIRect>()!.Stretch();
        var picker = group.AddComponent<Auvex_ColorPickerBySliders>();
        picker.colorType = kind;
        // The sliders stand 130 apart; with y at -570 they fall at -570, -700 and -830.
        picker.redSlider = ValueSlider(group, "Red", y, 0, 1);
        picker.greenSlider = ValueSlider(group, "Green", y - 130, 0, 1);
        picker.blueSlider = ValueSlider(group, "Blue", y - 260, 0, 1);
        return group;
    }

    /// <summary>
    /// Row 0 returns the car to its own wheels with index -1; the sets follow. A set's index is its
    /// place in GarageWheels.Names, which comes from the same table as GarageWheels.Catalogue, so
    /// name and wheel stay paired.
    /// </summary>
    static void Wheels(SceneObject page)
    {
        var stock = Choice(page, "STOCK", 0, Grey);
        var own = stock.Object.AddComponent<Auvex_UI_Wheel>();
        own.wheelIndex = -1;
        stock.Clicked += own.OnClick;
        Mark(stock, Wheel, -1);
        var catalogue = GarageWheels.Names;
        for (int i = 0; i < catalogue.Count; i++)
        {
            // Set i goes on row i + 1 because STOCK holds row 0, but its wheel index stays i.
            var button = Choice(page, catalogue[i].ToUpperInvariant(), i + 1, Blue);
            var widget = button.Object.AddComponent<Auvex_UI_Wheel>();
            widget.wheelIndex = i;
            button.Clicked += widget.OnClick;
            Mark(button, Wheel, i);
        }
    }

    /// <summary>
    /// One slider per table row, each tied to a widget for its tuning class. The width of the range
    /// decides who writes the number: ride height spans 1 and gets a separate reader, while camber
    /// spans 16 and the springs 70000, so there the widget writes the label.
    /// </summary>
    static void Tuning(SceneObject page)
    {
        // Whole: degrees step by one, and read as they are; the others move by a twentieth of their range a key press.
        (string Caption, TuningClass Class, float Min, float Max, bool Whole)[] rows =
        [
            ("Front camber (°)", TuningClass.Cambers_Front, -8, 8, true),
            ("Rear camber (°)", TuningClass.Cambers_Rear, -8, 8, true),
            ("Front ride height", TuningClass.SuspensionTargets_Front, 0, 1, false),
            ("Rear ride height", TuningClass.SuspensionTargets_Rear, 0, 1, false),
            ("Front springs", TuningClass.SuspensionSprings_Front, 20000, 90000, false),
            ("Rear springs", TuningClass.SuspensionSprings_Rear, 20000, 90000, false),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var (caption, kind, min, max, whole) = rows[i];
            var slider = MenuWidgets.Slider(page, caption, new Vector2(0, Top - i * 135), PanelWidth - 140);
            (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, whole);
            // A share of the range, not an amount: 0.05 for a ride height, 3500 for a spring.
            slider.KeyStep = 1 / 20f;
            var widget = slider.Object.AddComponent<Auvex_UI_CustomizationSlider>();
            widget.customizationClass = kind;
            widget.slider = slider;
            // A ride height of 0..1 wants its decimal; the rest read as whole numbers.
            if (max - min <= 1)
                ValueLabel(slider.Object).Object.AddComponent<Auvex_UISliderTextReader>();
            else
                widget.sliderValue = ValueLabel(slider.Object);
            // Connected last, so that setting the range above cannot reach OnSlider while the
            // widget is half set up. The new value is ignored here because the widget holds the
            // slider itself.
            slider.ValueChanged += _ => widget.OnSlider();
        }
    }

    /// <summary>
    /// Each row has a caption, the level reached, an upgrade button and a line for the gain. The
    /// widget gets the level label and UpgradeGain gets the button's caption and the gain label, so
    /// those texts must exist before they are handed over.
    /// </summary>
    static void Upgrades(SceneObject page)
    {
        (string Caption, UpgradeClass Class, Color Face)[] rows =
        [
            ("ENGINE", UpgradeClass.Engine, Red),
            ("HANDLING", UpgradeClass.Handling, Green),
            ("BRAKES", UpgradeClass.Brake, Orange),
            ("TOP SPEED", UpgradeClass.Speed, Blue),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var (caption, kind, face) = rows[i];
            // All of a row hangs from y, and rows are 190 apart: -130, -320, -510, -700. The
            // lowest text sits at y - 132, so a taller row needs a wider step.
            float y = Top - i * 190;
            Text(
                page,
                caption,
                caption,
                42,
                Ink,
                new Vector2(.5f, 1),
                new Vector2(300, 60),
                new Vector2(-60, y)
            ).Alignment = TextAlignment.Left;
            var level = Text(
                page,
                caption + " level",
                "0",
                64,
                face,
                new Vector2(.5f, 1),
                new Vector2(120, 80),
                new Vector2(-150, y - 70)
            );
            level.Alignment = TextAlignment.Left;
            Text(
                page,
                caption + " of",
                "/ 5",
                36,
                Grey,
                new Vector2(.5f, 1),
                new Vector2(120, 80),
                new Vector2(-60, y - 76)
            ).Alignment = TextAlignment.Left;
            var button = Button(
                page,
                "UPGRADE",
                new Vector2(.5f, 1),
                new Vector2(220, 96),
                new Vector2(150, y - 30),
                face,
                fontSize: 34
            );
            // The four buttons share the caption UPGRADE, so their objects are named by stat to
            // tell them apart.
            button.Object.Name = caption + " upgrade";
            var widget = button.Object.AddComponent<Auvex_UI_Upgrade>();
            widget.upgradeClass = kind;
            widget.levelText = level;
            button.Clicked += widget.OnClick;
            // Added to the page, not the button, so the page carries one UpgradeGain for each row,
            // told apart by stat.
            var readout = page.AddComponent<UpgradeGain>();
            readout.stat = kind;
            // Finds the caption label inside the button, even if it is inactive at this moment.
            readout.button = button.Object.GetComponentInChildren<Label>(includeInactive: true);
            readout.gain = Text(
                page,
                caption + " gain",
                "",
                28,
                Grey,
                new Vector2(.5f, 1),
                new Vector2(260, 40),
                new Vector2(150, y - 132)
            );
        }
    }

    /// <summary>
    /// Button i stands for spoiler i - 1: NONE is -1, LIP 0, WING 1, SWAN NECK 2. The names must
    /// keep the order of the indices that the car's spoiler manager reports, or the wrong button is
    /// marked.
    /// </summary>
    static void Spoilers(SceneObject page)
    {
        string[] names = ["NONE", "LIP", "WING", "SWAN NECK"];
        for (int i = 0; i < names.Length; i++)
        {
            var button = Choice(page, names[i], i, i == 0 ? Grey : Blue);
            var widget = button.Object.AddComponent<Auvex_UI_Spoiler>();
            widget.index = i - 1;
            button.Clicked += widget.OnClick;
            Mark(button, Spoiler, i - 1);
        }
    }

    /// <summary>
    /// Numbered like the spoilers: NONE is -1, LIGHT BAR 0, BEACONS 1.
    /// </summary>
    static void Sirens(SceneObject page)
    {
        string[] names = ["NONE", "LIGHT BAR", "BEACONS"];
        for (int i = 0; i < names.Length; i++)
        {
            var button = Choice(page, names[i], i, i == 0 ? Grey : Blue);
            var widget = button.Object.AddComponent<Auvex_UI_Siren>();
            widget.index = i - 1;
            button.Clicked += widget.Upgrade;
            Mark(button, Siren, i - 1);
        }
    }

    /// <summary>
    /// Works in two steps: a button in the upper row picks the place, and one in the lower grid
    /// picks the picture. Places are numbered 0 to 3, and places and PlaceViews must keep the same
    /// order.
    /// </summary>
    static void Decals(SceneObject page, Action<ShowroomViews.View?> look)
    {
        var target = Section(page, "PLACE: FRONT", Top + 20);
        string[] places = ["FRONT", "BACK", "LEFT", "RIGHT"];
        for (int i = 0; i < places.Length; i++)
        {
            var button = Grid(page, places[i], i, 4, new Color(96, 112, 220), height: 76, top: Top - 50);
            var widget = button.Object.AddComponent<Auvex_UI_DecalSetLocation>();
            widget.location = i;
            // A fresh local for each button. The lambda would otherwise capture the loop's single
            // i, which is 4 by the time of a click, past the end of the array. The side local
            // below is there for the same reason.
            string place = places[i];
            button.Clicked += widget.Upgrade;
            button.Clicked += () => target.Text = "PLACE: " + place;
            var side = PlaceViews[i];
            button.Clicked += () => look(side);
        }
        Section(page, "DECAL", Top - 170);
        string[] names = ["FLAMES", "STRIPES", "ROUNDEL", "STAR"];
        // Runs one step past the names to add CLEAR. At i = 4 the none test keeps names and
        // CarDecals.Decals from being read out of range, and the button lands alone on the third
        // row.
        for (int i = 0; i <= names.Length; i++)
        {
            bool none = i == names.Length;
            var button = Grid(page, none ? "CLEAR" : names[i], i, 2, none ? Grey : Orange, height: 96, top: Top - 240);
            var widget = button.Object.AddComponent<Auvex_UI_Decal>();
            // Pairs picture and caption by index alone, so names must follow the order of
            // CarDecals.Decals.
            widget.material = none ? CarDecals.None : CarDecals.Decals[i];
            button.Clicked += widget.Upgrade;
        }
    }

    /// <summary>Square on to each decal place: front, back, left, right.</summary>
    static readonly ShowroomViews.View?[] PlaceViews =
    [
        new(180, 14, 8),
        new(0, 14, 8),
        new(90, 10, 7.4f),
        new(-90, 10, 7.4f),
    ];

    /// <summary>
    /// Faces and names are read with the same i and must stay equally long. NONE takes the first
    /// place, so the materials lag by one: LIME at i = 3 uses CarDecals.Neons[2] and is marked as
    /// choice 2.
    /// </summary>
    static void Neons(SceneObject page)
    {
        Color[] faces = [Grey, new(20, 190, 220), new(220, 40, 190), new(90, 200, 40), new(240, 140, 20)];
        string[] names = ["NONE", "CYAN", "MAGENTA", "LIME", "AMBER"];
        for (int i = 0; i < names.Length; i++)
        {
            var button = Choice(page, names[i], i, faces[i]);
            var widget = button.Object.AddComponent<Auvex_UI_Neon>();
            widget.material = i == 0 ? CarDecals.None : CarDecals.Neons[i - 1];
            button.Clicked += widget.Upgrade;
            Mark(button, Neon, i - 1);
        }
    }

    // What each list of choices reads of the car; -1 is none, or the car's own wheels.
    static readonly Func<Auvex_Customizer, int> Paint = SwatchOf,
        Wheel = c => c.WheelManager?.wheelIndex ?? -1,
        Spoiler = c => c.SpoilerManager?.spoilerIndex ?? -1,
        Siren = c => c.SirenManager?.sirenIndex ?? -1,
        Neon = c => c.NeonManager?.index ?? -1;

    /// <summary>The swatch of the car's paint; -1 for its own colours or a colour no swatch gives.</summary>
    static int SwatchOf(Auvex_Customizer c)
    {
        // Without a paint manager there is no colour to compare, so no swatch counts as chosen.
        if (c.PaintManager is not { } paint)
            return -1;
        // Compares with the colour the pick stands for, not with the button's Face, which may
        // differ from it. The first match wins.
        for (int i = 0; i < Swatches.Length; i++)
            if (Auvex_Paintwork.Same(Auvex_UI_Color.ColorOf(Swatches[i].Pick), paint.color))
                return i;
        return -1;
    }

    /// <summary>
    /// Gives the button a ChosenMark holding what it needs to compare: a reader of the car's
    /// current index and this button's own number. The face is the button's image, or null if the
    /// button has no target.
    /// </summary>
    static void Mark(Button button, Func<Auvex_Customizer, int> current, int choice)
    {
        var mark = button.Object.AddComponent<ChosenMark>();
        (mark.current, mark.choice, mark.face) = (current, choice, button.Target?.GetComponent<Image>());
    }

    /// <summary>A wide button on row <paramref name="row"/> of a page's list of choices.</summary>
    static Button Choice(SceneObject page, string caption, int row, Color face) =>
        Button(
            page,
            caption,
            new Vector2(.5f, 1),
            new Vector2(PanelWidth - 100, 96),
            new Vector2(0, Top - row * 116),
            face,
            fontSize: 38
        );

    /// <summary>A button in a grid of <paramref name="columns"/> across the page.</summary>
    static Button Grid(
        SceneObject page,
        string caption,
        int index,
        int columns,
        Color face,
        float height,
        float top = Top
    )
    {
        // The 480 usable units are shared out: 240 each for two columns, 160 for three, 120 for
        // four. The button is made 16 narrower to leave a gap.
        float width = (PanelWidth - 80) / columns;
        // Centres the columns on the page: three stand at -160, 0 and 160, two at -120 and 120.
        // The 2f matters, since whole-number division would give 0 for two columns and push the
        // grid to the right.
        float x = (index % columns - (columns - 1) / 2f) * width;
        // index / columns is a whole-number division that gives the row: in three columns, index 4
        // is row 1, middle column. Each row drops by the height plus 16.
        return Button(
            page,
            caption,
            new Vector2(.5f, 1),
            new Vector2(width - 16, height),
            new Vector2(x, top - index / columns * (height + 16)),
            face,
            fontSize: 30
        );
    }

    /// <summary>
    /// A left-aligned heading within a page. The label is returned so that a caller can change its
    /// text later, as Decals does with the chosen place.
    /// </summary>
    static Label Section(SceneObject page, string caption, float y)
    {
        var label = Text(
            page,
            caption,
            caption,
            36,
            Grey,
            new Vector2(.5f, 1),
            new Vector2(PanelWidth - 80, 50),
            new Vector2(0, y)
        );
        label.Alignment = TextAlignment.Left;
        return label;
    }

    /// <summary>
    /// A slider with its number shown by a reader component on the value label. No change handler
    /// is attached here: Picker hands the slider to its colour picker instead.
    /// </summary>
    static Slider ValueSlider(SceneObject page, string caption, float y, float min, float max)
    {
        var slider = MenuWidgets.Slider(page, caption, new Vector2(0, y), PanelWidth - 140);
        (slider.MinValue, slider.MaxValue, slider.KeyStep) = (min, max, 1 / 20f);
        ValueLabel(slider.Object).Object.AddComponent<Auvex_UISliderTextReader>();
        return slider;
    }

    /// <summary>The number over a slider's right end.</summary>
    static Label ValueLabel(SceneObject slider)
    {
        // Hung from the slider's top right corner and raised by 60. The text is written by
        // whatever the caller connects: a reader component, or the tuning widget through
        // sliderValue.
        var label = Text(slider, "Value", "", 38, Ink, new Vector2(1, 1), new Vector2(200, 50), new Vector2(0, 60));
        label.Alignment = TextAlignment.Right;
        return label;
    }
}
