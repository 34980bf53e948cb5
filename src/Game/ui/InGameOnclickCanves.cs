using System.Numerics;
using ArmoredRun.Engine.Core;
using ArmoredRun.Game.player;

namespace ArmoredRun.Game.ui;

/// <summary>
/// The on-screen driving controls: turn and pedal buttons set the truck's flags while held, the
/// control choice at the start of a run, the head/eye camera switch, and the cockpit image of the
/// eye view that shrinks while accelerating and leans with the tilt.
/// </summary>
public sealed class InGameOnclickCanves : Behaviour
{
    /// <summary>Speed the truck starts at once the player has chosen the controls.</summary>
    public const float StartSpeed = 8;

    private playerControler? player;
    public SceneObject? playerCanvesBody;
    private Transform? Carbody;
    public SceneObject? touchpanal;
    public SceneObject? selectControlpanal;
    public SceneObject? acclarationbtn;
    public SceneObject? breakbtn;
    public SceneObject? camreaHead;
    public SceneObject? camreaEye;
    public SceneObject? btnHead;
    public SceneObject? btnEye;

    protected override void Create()
    {
        player = World.Find(ObjectNames.Truck)?.Get<playerControler>();
        Carbody = playerCanvesBody?.Transform;
        playerCanvesBody?.SetActive(false);
    }

    protected override void Frame()
    {
        if (player == null || Carbody == null) return;
        var s = Carbody.LocalScale;
        if (player.accaratorDn && s.X > 0.9f) Carbody.LocalScale = new Vector3(s.X - 0.005f, s.Y - 0.005f, 1);
        if (!player.accaratorDn && s.X < 1) Carbody.LocalScale = new Vector3(s.X + 0.01f, s.Y + 0.01f, 1);
        Carbody.LocalEulerAngles = new Vector3(0, 0, 8 * World.Input.TiltX);
    }

    public void btnleftDn() { if (player != null) player.leftTurn = true; }
    public void btnleftUp() { if (player != null) player.leftTurn = false; }
    public void btnRightDn() { if (player != null) player.rightTurn = true; }
    public void btnRightUp() { if (player != null) player.rightTurn = false; }
    public void btnacclratorDn() { if (player != null) player.accaratorDn = true; }
    public void btnacclratorUp() { if (player != null) player.accaratorDn = false; }
    public void btnBreakDn() { if (player != null) player.breakDn = true; }
    public void btnBreakUP() { if (player != null) player.breakDn = false; }

    /// <summary>Tilt steering chosen.</summary>
    public void tild() => StartDriving(tilt: true);

    /// <summary>Button steering chosen: the turn panel brings its own pedals.</summary>
    public void touch()
    {
        touchpanal?.SetActive(true);
        acclarationbtn?.SetActive(false);
        breakbtn?.SetActive(false);
        StartDriving(tilt: false);
    }

    /// <summary>Either choice closes the choice sheet and sets the truck off afresh.</summary>
    private void StartDriving(bool tilt)
    {
        if (player != null)
        {
            player.tild = tilt;
            player.speed = StartSpeed;
        }
        selectControlpanal?.SetActive(false);
    }

    /// <summary>To the eye camera, from the head camera only.</summary>
    public void changeCamera()
    {
        if (camreaHead is { ActiveSelf: true }) ShowView(eye: true);
    }

    /// <summary>To the head camera, from the eye camera only.</summary>
    public void changeCameraHead()
    {
        if (camreaEye is { ActiveSelf: true }) ShowView(eye: false);
    }

    /// <summary>The eye view brings the cockpit image; each view shows the button that leads to the other.</summary>
    private void ShowView(bool eye)
    {
        playerCanvesBody?.SetActive(eye);
        btnEye?.SetActive(eye);
        btnHead?.SetActive(!eye);
        camreaHead?.SetActive(!eye);
        camreaEye?.SetActive(eye);
    }
}
