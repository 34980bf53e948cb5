/*
 * Builds a scene of plain shapes, cameras and UI in one call to Build, then leaves two nested
 * behaviours to run it. The builders share small helpers that create an object, place it and add
 * one component. BuildSpinner and BuildCameras return objects that BuildUi passes to DemoControls,
 * so both must run before it. From then on DemoControls reads the input each frame, moves the
 * slider and copies its value into the Spinner's speed and the labels, while Spinner turns its
 * object by that speed.
 */
using System.Globalization;
using System.Numerics;
using ArmoredRun.Engine.Audio;
using ArmoredRun.Engine.Core;
using ArmoredRun.Engine.Input;
using ArmoredRun.Engine.Rendering;
using ArmoredRun.Engine.UI;
using ArmoredRun.Game.Content;

namespace ArmoredRun.Game.Scenes;

/// <summary>
/// A look at the engine and the desktop front end while the game's own scenes are being built:
/// shapes, light and fog, a spinning object, two cameras, UI text, a button with a sound, a slider,
/// every icon, a GUI-pass button and the keyboard. The red box stands to the right (+x) of the road,
/// the blue one to the left.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(World world)
    {
        world.Look.Sky = Color.Hex(0x6FB4E8);
        world.Look.Fog = Color.Hex(0xC9DDEA);
        world.Look.FogStart = 40;
        world.Look.FogEnd = 260;

        BuildGround(world);
        BuildShapes(world);
        var spinner = BuildSpinner(world);
        var topCamera = BuildCameras(world);
        BuildUi(world, spinner, topCamera);
    }

    /// <summary>
    /// Position and scale are local, so a shape with a parent is laid out in the parent's space and
    /// moves with it. Inside this class the simple name Shape finds this method first, which is why
    /// callers write Engine.Rendering.Shape for the enum's values.
    /// </summary>
    private static SceneObject Shape(World world, string name, Shape shape, Color color, Vector3 position, Vector3 scale, SceneObject? parent = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.Add<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        return o;
    }

    private static void BuildGround(World world)
    {
        Shape(world, "Ground", Engine.Rendering.Shape.Plane, Color.Hex(0x5F8F4E), new Vector3(0, 0, 200), new Vector3(400, 1, 600));
        // A height of 0.04 centred at 0.02 puts the road's top at 0.04, just above the ground
        // plane, so the two surfaces don't coincide and flicker.
        Shape(world, "Road", Engine.Rendering.Shape.Box, Color.Hex(0x3B3F46), new Vector3(0, 0.02f, 200), new Vector3(10, 0.04f, 600));
        for (int i = 0; i < 60; i++)
        {
            // Marks stand 8 apart from z -20 to 452. Their centre of 0.05 and height of 0.02 rest
            // them on the road's top at 0.04.
            float z = -20 + i * 8;
            Shape(world, "Lane mark", Engine.Rendering.Shape.Box, Color.Hex(0xF2F2E6), new Vector3(0, 0.05f, z), new Vector3(0.25f, 0.02f, 3));
            // Every third mark gets a pair of posts, so pairs are 24 apart: -20, 4, 28 and so on.
            // At x 7 either side they clear the road, whose edges are at 5.
            if (i % 3 == 0)
            {
                Shape(world, "Post", Engine.Rendering.Shape.Box, Color.Hex(0xD9D4C7), new Vector3(-7, 1.5f, z), new Vector3(0.6f, 3, 0.6f));
                Shape(world, "Post", Engine.Rendering.Shape.Box, Color.Hex(0xD9D4C7), new Vector3(7, 1.5f, z), new Vector3(0.6f, 3, 0.6f));
            }
        }
    }

    private static void BuildShapes(World world)
    {
        Shape(world, "Right box (+x)", Engine.Rendering.Shape.Box, Color.Hex(0xD8352A), new Vector3(4, 1, 10), new Vector3(2, 2, 2));
        Shape(world, "Left box (-x)", Engine.Rendering.Shape.Box, Color.Hex(0x2C5BD8), new Vector3(-4, 1, 10), new Vector3(2, 2, 2));
        Shape(world, "Cylinder", Engine.Rendering.Shape.Cylinder, Color.Hex(0xF2C230), new Vector3(0, 1.5f, 22), new Vector3(2, 3, 2));
        Shape(world, "Sphere", Engine.Rendering.Shape.Sphere, Color.Hex(0xEDEDED), new Vector3(2.5f, 0.75f, 4), new Vector3(1.5f, 1.5f, 1.5f));
        Shape(world, "Cone", Engine.Rendering.Shape.Cone, Color.Hex(0xF07A22), new Vector3(-2.5f, 0.75f, 4), new Vector3(1.2f, 1.5f, 1.2f));
        var glass = Shape(world, "Glass", Engine.Rendering.Shape.Box, Color.Hex(0x9FE3FF, 110), new Vector3(-4, 1.2f, 18), new Vector3(2.4f, 2.4f, 0.3f));
        glass.Transform.LocalEulerAngles = new Vector3(0, 30, 0);

        Shape(world, "Lamp post", Engine.Rendering.Shape.Cylinder, Color.Hex(0x50555E), new Vector3(5.5f, 2.5f, 16), new Vector3(0.25f, 5, 0.25f));
        // The null-forgiving Get holds because Shape adds a MeshRenderer to whatever it creates.
        Shape(world, "Lamp", Engine.Rendering.Shape.Sphere, Color.Hex(0xFFE680), new Vector3(5.5f, 5.2f, 16), new Vector3(0.9f, 0.9f, 0.9f))
            .Get<MeshRenderer>()!.Emissive = true;

        for (int i = 0; i < 12; i++)
        {
            // Towers run from z 40 to 282, through the fog range of 40 to 260 set in Build, so the
            // fading can be judged at several depths. Even ones stand on the right, odd ones on
            // the left.
            float z = 40 + i * 22;
            float side = i % 2 == 0 ? 1 : -1;
            Shape(world, "Tower", Engine.Rendering.Shape.Box, Color.Hex(i % 3 == 0 ? 0xB9826Bu : 0x8D9AAFu), new Vector3(side * 16, 6, z), new Vector3(8, 12, 8));
        }
    }

    /// <summary>A small truck-like stack of shapes that turns on the spot; the slider sets its speed.</summary>
    private static Spinner BuildSpinner(World world)
    {
        var root = world.Create("Spinner");
        root.Transform.LocalPosition = new Vector3(0, 0, 12);
        // The behaviour sits on the root, and the parts are its children, so turning the root
        // turns the whole model.
        var spinner = root.Add<Spinner>();
        Shape(world, "Body", Engine.Rendering.Shape.Box, Color.Hex(0x3C8F5A), new Vector3(0, 1.1f, 0), new Vector3(2.2f, 1.2f, 4), root);
        Shape(world, "Cab", Engine.Rendering.Shape.Box, Color.Hex(0x2F7048), new Vector3(0, 2.1f, 1.1f), new Vector3(2, 0.9f, 1.6f), root);
        // The cylinder's length is along its own y; a quarter turn about x lays the 2.2 long
        // barrel along z.
        Shape(world, "Gun", Engine.Rendering.Shape.Cylinder, Color.Hex(0x2A2D33), new Vector3(0, 2.2f, -0.2f), new Vector3(0.3f, 2.2f, 0.3f), root)
            .Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        for (int i = 0; i < 4; i++)
        {
            // The low bit of i picks the side and i < 2 the end: 0 is (-1.15, -1.3), 1 is (1.15,
            // -1.3), 2 is (-1.15, 1.3) and 3 is (1.15, 1.3).
            float x = i % 2 == 0 ? -1.15f : 1.15f;
            float z = i < 2 ? -1.3f : 1.3f;
            // A quarter turn about z lays the cylinder's axis along x like an axle, so 0.4 becomes
            // the wheel's width and 1 its diameter. The centre at 0.5 then rests it on the ground.
            Shape(world, "Wheel", Engine.Rendering.Shape.Cylinder, Color.Hex(0x1E1F22), new Vector3(x, 0.5f, z), new Vector3(1, 0.4f, 1), root)
                .Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
        return spinner;
    }

    /// <summary>The driver's-eye camera and a higher one (depth 1) that C switches on and off.</summary>
    private static SceneObject BuildCameras(World world)
    {
        var main = world.Create("Main Camera");
        main.Transform.LocalPosition = new Vector3(0, 5, -12);
        // LookAt works from the current position, so the position has to be set first; the same
        // goes for the top camera.
        main.Transform.LookAt(new Vector3(0, 1.5f, 12));
        main.Add<Camera>().FieldOfView = 60;

        var top = world.Create("Top Camera");
        top.Transform.LocalPosition = new Vector3(14, 18, -6);
        top.Transform.LookAt(new Vector3(0, 0, 14));
        var camera = top.Add<Camera>();
        camera.FieldOfView = 50;
        camera.Depth = 1;
        // Starts switched off, so the first press of C turns it on. The main camera is never
        // switched off here.
        top.SetActive(false);
        return top;
    }

    private static void BuildUi(World world, Spinner spinner, SceneObject topCamera)
    {
        var canvasObject = world.Create("Demo canvas");
        canvasObject.Add<Canvas>();
        var sound = canvasObject.Add<SoundSource>();

        Text(world, canvasObject, "Title", "Armored Run \u2014 engine demo", 40, TextAlign.Center, 0.5f, 0, 0, 44, 900, 60);
        Text(world, canvasObject, "Help",
            "Arrows/WASD: keys and tilt    Up/Down or wheel: slider    C: camera    Enter: sound    Esc: quit",
            18, TextAlign.Center, 0.5f, 0, 0, 92, 1200, 30);

        var panel = Ui(world, canvasObject, "Panel", 0, 0, 190, 250, 340, 200);
        var panelImage = panel.Add<UiImage>();
        panelImage.Color = Color.Hex(0x121A26, 200);
        panelImage.Outline = Color.Hex(0xFFFFFF, 60);

        var button = Ui(world, panel, "Sound button", 0.5f, 0, 0, 42, 280, 56);
        var buttonImage = button.Add<UiImage>();
        buttonImage.Color = Color.Hex(0x2F8F4E);
        var ui = button.Add<UiButton>();
        ui.Keys = [Key.Enter];
        ui.KeyHint = "Enter";
        // The lambda captures the canvas's SoundSource, so that object must live as long as the
        // button.
        ui.OnClick = () => sound.PlayOneShot(SoundSynth.ButtonClick());
        Text(world, button, "Sound label", "Play a sound", 24, TextAlign.Center, 0.5f, 0.5f, 0, 0, 260, 50);

        var slider = Ui(world, panel, "Speed slider", 0.5f, 0, 0, 104, 280, 18).Add<UiSlider>();
        // A quarter of the 360 degrees a second that DemoControls allows is 90, the same as
        // Spinner's own default.
        slider.Value = 0.25f;
        var percent = Text(world, panel, "Speed label", "", 20, TextAlign.Left, 0.5f, 0, 0, 136, 280, 30);
        var readout = Text(world, panel, "Keys label", "", 18, TextAlign.Left, 0.5f, 0, 0, 172, 300, 30);
        readout.Color = Color.Hex(0xBFD4E6);

        BuildIconRow(world, canvasObject);

        // The controls live on the canvas rather than on the top camera, which they switch off and
        // must be able to switch on again.
        var controls = canvasObject.Add<DemoControls>();
        controls.Slider = slider;
        controls.SpeedLabel = percent;
        controls.KeysLabel = readout;
        controls.Spinner = spinner;
        controls.TopCamera = topCamera;
    }

    private static void BuildIconRow(World world, SceneObject canvas)
    {
        var icons = Enum.GetValues<Icon>();
        const float cell = 46;
        // The loop skips the first enum value, leaving Length - 1 icons with Length - 2 gaps; half
        // that width to the left centres the row. With 5 values, 4 icons stand at -69, -23, 23 and
        // 69.
        float first = -(icons.Length - 2) * cell / 2;
        for (int i = 1; i < icons.Length; i++)
        {
            var o = Ui(world, canvas, "Icon " + icons[i], 0.5f, 1, first + (i - 1) * cell, -40, 40, 40);
            var image = o.Add<UiImage>();
            image.Color = Color.Hex(0x1B2636, 220);
            image.CornerRadius = 8;
            image.Icon = icons[i];
            image.IconColor = icons[i] is Icon.Coin or Icon.Star ? Color.Hex(0xFFC83D) : Color.White;
        }
    }

    /// <summary>
    /// Anchors are fractions of the parent, and x and y are offsets from that point: the title uses
    /// 0 and 44 to hang from the top, the icons 1 and -40 to stand above the bottom.
    /// </summary>
    private static SceneObject Ui(World world, SceneObject parent, string name, float anchorX, float anchorY, float x, float y, float w, float h)
    {
        var o = world.Create(name, parent);
        var rect = o.Add<UiRect>();
        rect.At(anchorX, anchorY, x, y);
        rect.Size = new Vector2(w, h);
        return o;
    }

    private static UiText Text(World world, SceneObject parent, string name, string text, float size, TextAlign align,
        float anchorX, float anchorY, float x, float y, float w, float h)
    {
        var t = Ui(world, parent, name, anchorX, anchorY, x, y, w, h).Add<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Align = align;
        return t;
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    private sealed class Spinner : Behaviour
    {
        public float DegreesPerSecond = 90;

        /// <summary>
        /// Multiplying by the frame time keeps the turn rate the same at any frame rate.
        /// </summary>
        protected override void Frame() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.FrameTime, 0));
    }

    /// <summary>Keyboard and mouse of the demo: slider, camera switch, quit, and a readout of held keys and tilt.</summary>
    private sealed class DemoControls : Behaviour
    {
        /// <summary>
        /// Slider travel per second while a key is held, so going from 0 to 1 takes two seconds.
        /// </summary>
        private const float SliderRate = 0.5f;
        private static readonly Key[] Shown = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.Fire, Key.Pause, Key.Camera, Key.One, Key.Two, Key.Tab];

        public UiSlider? Slider;
        public UiText? SpeedLabel;
        public UiText? KeysLabel;
        public Spinner? Spinner;
        public SceneObject? TopCamera;

        /// <summary>
        /// A real mask is never negative with these twelve keys, so -1 can't match and the first
        /// frame always writes the label.
        /// </summary>
        private int shownMask = -1;
        private int shownTilt = int.MinValue;

        protected override void Frame()
        {
            var input = World.Input;
            if (input.BackDown) World.Platform.Quit();
            if (input.KeyDown(Key.Camera) && TopCamera != null) TopCamera.SetActive(!TopCamera.ActiveSelf);
            if (Slider != null)
            {
                float change = input.Wheel * 0.05f;
                // Unscaled time keeps the keys' rate independent of the game's time scale. Holding
                // both keys cancels out, and the wheel adds 0.05 per unit on top.
                if (input.KeyHeld(Key.Up)) change += SliderRate * Time.UnscaledFrameTime;
                if (input.KeyHeld(Key.Down)) change -= SliderRate * Time.UnscaledFrameTime;
                Slider.Value += change;
                // Written every frame, so the slider overrides any other value given to the
                // spinner.
                if (Spinner != null) Spinner.DegreesPerSecond = 360 * Slider.Value;
                if (SpeedLabel != null) SpeedLabel.Text = SpeedText(Slider.Value);
            }
            UpdateReadout(input);
        }

        /// <summary>
        /// One slot for each whole percent from 0 to 100, filled on first use, so setting the label
        /// each frame doesn't build a new string.
        /// </summary>
        private static readonly string[] SpeedTexts = new string[101];

        private static string SpeedText(float value)
        {
            // The value must round to 0 to 100 to stay inside the array. Halves go to the even
            // number: 0.125 gives 12.5 and so slot 12.
            int p = (int)MathF.Round(value * 100);
            return SpeedTexts[p] ??= "Spin speed " + NumberText.Percent(value);
        }

        /// <summary>Rebuilds the label only when a key or the tilt (to two decimals) changed.</summary>
        private void UpdateReadout(InputState input)
        {
            if (KeysLabel == null) return;
            // Bit i stands for Shown[i], so Up and Enter held give 1 + 16 = 17. An int has room
            // for 32 keys.
            int mask = 0;
            for (int i = 0; i < Shown.Length; i++)
                if (input.KeyHeld(Shown[i])) mask |= 1 << i;
            // Comparing whole hundredths ignores smaller jitter, and a tilt of -0.004 becomes
            // plain 0, shown without a sign.
            int tilt = (int)MathF.Round(input.TiltX * 100);
            if (mask == shownMask && tilt == shownTilt) return;
            shownMask = mask;
            shownTilt = tilt;
            // Reached only after a change, so the list and strings are not allocated on idle
            // frames. A tilt of 0.256 with Up held reads "Tilt x +0.26   Keys: Up".
            var held = new List<string>();
            for (int i = 0; i < Shown.Length; i++)
                if ((mask & (1 << i)) != 0) held.Add(Shown[i].ToString());
            KeysLabel.Text = "Tilt x " + (tilt / 100f).ToString("+0.00;-0.00;0.00", CultureInfo.InvariantCulture)
                + "   Keys: " + (held.Count == 0 ? "none" : string.Join(" ", held));
        }

        protected override void OnGui(GuiPass gui)
        {
            // The offset of 172 is the width of 158 plus a margin of 14, matching the top margin.
            // Loading the current scene position again restarts this same scene.
            if (gui.Button(new RectF(gui.ScreenWidth - 172, 14, 158, 40), "Reload scene")) World.LoadScene(World.ScenePosition);
        }
    }
}
