using System.Numerics;
using Longshot.Engine;
using Longshot.Game;
using Longshot.Game.Player;
using Longshot.Game.Player.Aiming;

namespace Longshot.Tools.Autoplay;

// How the finger aims: it follows the target's motion, works out where the round will meet him, and
// drags the crosshair there. A moving target is ambushed: the crosshair waits on a point of his way
// and the round leaves as he reaches it, which a steady hand does better than chasing him.
public sealed partial class Marksman
{
    // Frames between the release the marksman decides on and the round's flight: the rifle fires in the
    // next frame, and the round starts moving in the physics steps of the one after.
    private const float LatencyFrames = 1.5f;

    // A target is moving when the crosshair would have to follow him by more than the tolerance in this time.
    private const float MovingWithinSeconds = 0.25f;

    // How far ahead on a moving target's way the crosshair waits for him, and for how long at most.
    private const float AmbushAheadSeconds = 0.6f;
    private const float AmbushMaxSeconds = 1.6f;

    // The drag has run out when this far from the goal; the finger pans at the edge until the goal is
    // this far past the crosshair on the other side.
    private const float PanFromDegrees = 1f;
    private const float PanPastDegrees = 4f;

    // A frame-to-frame change of the target's speed above this is a jump (a pose snapping), not motion.
    private const float JumpSpeed = 1.5f;

    // Frames of smooth motion the marksman wants before it trusts the target's speed.
    private const int SteadyFramesToFire = 4;

    private Target? _tracked;
    private float _trackedSince;
    private Vector3 _lastPoint;
    private Vector3 _velocity;
    private int _steadyFrames;

    private Vector3 _lastMiss;
    private Vector3? _ambush;
    private float _ambushSince;

    // What the finger did last frame, to learn how far a pixel turns the aim.
    private Vector2 _lastDrag;
    private Vector2 _angleBeforeDrag;
    private Vector2 _dragScale = Vector2.One;
    private Vector2 _sway;

    // The side (-1 left, 1 right) whose edge band the finger is panning in, or 0.
    private int _panSide;
    private Vector2 _aimTemp;

    // What the rounds fired so far have shown of themselves.
    private float _muzzleVelocity = AsBullet.DefaultMuzzleVelocity;
    private float _firstRayLength = 20f;
    private bool _bulletFalls;

    private void AimAt(FPSController aim, Transform camera, Target target)
    {
        var point = target.Point;
        FollowMotion(target, point);
        var muzzle = camera.Position;
        var lead = LeadPoint(muzzle, point, _velocity, out _);
        float distance = MathF.Max(1f, Vector3.Distance(muzzle, lead));
        // A target that will not hold still for long gets a bolder shot, as a player's patience runs out.
        float patience = Math.Clamp((Time.Time - _trackedSince - 3f) / 3f, 0f, 1f);
        float tolerance = fireWithinShare * (1f + patience) * target.Radius;
        var goal = AimGoal(muzzle, lead, distance, tolerance);

        if (!_pressed)
        {
            PressFor(aim, camera, goal - muzzle);
            return;
        }

        LearnDragScale(aim);

        // The round leaves along the crosshair as it is now: fire when that line passes through the lead
        // point, at the frame it comes closest (firing as it first crosses the tolerance put every round
        // at the zone's edge).
        var toLead = lead - muzzle;
        float along = Vector3.Dot(toLead, camera.Forward);
        var missBy = toLead - camera.Forward * along;
        var nextMiss = missBy + (missBy - _lastMiss);
        bool closest = missBy.Length() < tolerance * 0.25f || nextMiss.Length() >= missBy.Length();
        _lastMiss = missBy;
        if (!holdFire && along > 0f && missBy.Length() < tolerance && closest && _steadyFrames >= SteadyFramesToFire && RifleReady())
        {
            BeginTrace(target, lead);
            Lift(fire: true);
            return;
        }

        Drag(aim, camera, goal - muzzle);
    }

    /// <summary>Drags the crosshair onto a point and keeps it there, without firing.</summary>
    private void HoldOn(FPSController aim, Transform camera, Vector3 point)
    {
        if (!_pressed)
        {
            PressFor(aim, camera, point - camera.Position);
            return;
        }

        LearnDragScale(aim);
        Drag(aim, camera, point - camera.Position);
    }

    /// <summary>Where the round must be aimed now to meet the target: ahead of him, and upwind of him.</summary>
    private Vector3 LeadPoint(Vector3 muzzle, Vector3 point, Vector3 velocity, out float flightTime)
    {
        var wind = AsSniperKit.Environment?.WindSpeed ?? Vector3.Zero;
        var acceleration = _bulletFalls ? wind + World.Physics.Gravity : wind;
        float frame = Time.DeltaTime > 0f ? Time.DeltaTime : Time.FixedDeltaTime;
        return ShotLead.AimPoint(muzzle, point, velocity, AsBullet.FlightSpeed(_muzzleVelocity, frame), acceleration,
            LatencyFrames * frame, _firstRayLength, Time.FixedDeltaTime, out flightTime);
    }

    /// <summary>How far a round flies in one physics step: the stretch its last hit test covers.</summary>
    private float BulletStepLength()
    {
        float frame = Time.DeltaTime > 0f ? Time.DeltaTime : Time.FixedDeltaTime;
        return AsBullet.FlightSpeed(_muzzleVelocity, frame) * Time.FixedDeltaTime;
    }

    /// <summary>Takes what a fired round shows of its flight: its speed, its first hit test, whether it falls.</summary>
    private void LearnBullet(AsBullet bullet)
    {
        _muzzleVelocity = bullet.MuzzleVelocity;
        _firstRayLength = bullet.FirstRaylength;
        _bulletFalls = bullet.rigidBodyComp is { UseGravity: true };
    }

    private void FollowMotion(Target target, Vector3 point)
    {
        float dt = Time.DeltaTime;
        if (_tracked != target || dt <= 0f)
        {
            if (_tracked != target)
                _trackedSince = Time.Time;
            _tracked = target;
            _lastPoint = point;
            _velocity = Vector3.Zero;
            _steadyFrames = -1;
            _ambush = null;
            return;
        }

        var seen = (point - _lastPoint) / dt;
        _lastPoint = point;
        if (_steadyFrames < 0)
        {
            _velocity = seen;
            _steadyFrames = 0;
            return;
        }

        if ((seen - _velocity).Length() > JumpSpeed)
        {
            _velocity = Vector3.Zero;
            _steadyFrames = -1;
            _ambush = null;
            return;
        }

        _velocity = Vector3.Lerp(_velocity, seen, 0.35f);
        _steadyFrames++;
    }

    /// <summary>The point the crosshair should rest on: the lead point itself, or a point of a moving target's way.</summary>
    private Vector3 AimGoal(Vector3 muzzle, Vector3 lead, float distance, float tolerance)
    {
        float crossSpeed = (_velocity - Vector3.Dot(_velocity, Vector3.Normalize(lead - muzzle)) * Vector3.Normalize(lead - muzzle)).Length();
        if (crossSpeed * MovingWithinSeconds < tolerance)
        {
            _ambush = null;
            return lead;
        }

        if (_ambush is { } waiting)
        {
            var ahead = waiting - lead;
            float onTheWay = Vector3.Dot(ahead, Vector3.Normalize(_velocity));
            float offTheWay = (ahead - onTheWay * Vector3.Normalize(_velocity)).Length();
            // Loose on purpose: the round leaves only when he is on the crosshair, and a walker weaves.
            bool passed = onTheWay < -tolerance;
            if (!passed && offTheWay < MathF.Max(4f * tolerance, 0.25f) && Time.Time - _ambushSince < AmbushMaxSeconds)
                return waiting;
        }

        _ambush = lead + _velocity * AmbushAheadSeconds;
        _ambushSince = Time.Time;
        return _ambush.Value;
    }

    /// <summary>Puts the finger down where the drag to the goal will stay clear of the screen's edges.</summary>
    private void PressFor(FPSController aim, Transform camera, Vector3 toGoal)
    {
        if (UsesMouse)
        {
            // The mouse turns the aim without a button held: the aim starts here.
            _pressed = true;
            _lastDrag = Vector2.Zero;
            _angleBeforeDrag = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
            return;
        }

        var screen = _finger!.ScreenSize;
        var turn = AngleError(camera, toGoal);
        var pixels = new Vector2(turn.X / DegreesPerPixelX(aim), -turn.Y / DegreesPerPixelY(aim));
        var at = screen * 0.5f - pixels * 0.5f;
        _finger.Press(Clamp(at, screen));
        _pressed = true;
        _lastDrag = Vector2.Zero;
        _angleBeforeDrag = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
    }

    private void Drag(FPSController aim, Transform camera, Vector3 toGoal)
    {
        var error = AngleError(camera, toGoal);
        if (PanAtTheEdge(error))
            return;
        // The aim eases towards its targets: count what is still on its way as done.
        var pending = new Vector2(aim.rotationXtemp - aim.rotationX, aim.rotationYtemp - aim.rotationY);
        // The sway will carry the aim on by about as much again next frame: the drag takes it back.
        var want = (error - pending) * correction - _sway;
        var step = new Vector2(want.X / DegreesPerPixelX(aim), -want.Y / DegreesPerPixelY(aim));
        if (step.Length() > maxStepPixels)
            step = Vector2.Normalize(step) * maxStepPixels;
        if (UsesMouse)
        {
            MoveMouse(aim, error, step);
            return;
        }

        // Out of the dead zone around the touch-down point first, then small corrections.
        var from = _finger!.PendingPosition;
        var anchor = new Vector2(aim.horizontal, aim.vertical);
        var next = from + step;
        var off = next - anchor;
        if (MathF.Abs(off.X) <= FPSController.DragDeadZone && MathF.Abs(off.Y) <= FPSController.DragDeadZone)
        {
            if (MathF.Abs(off.X) >= MathF.Abs(off.Y))
                next.X = anchor.X + (off.X < 0f ? -1f : 1f) * (FPSController.DragDeadZone + 1f);
            else
                next.Y = anchor.Y + (off.Y < 0f ? -1f : 1f) * (FPSController.DragDeadZone + 1f);
        }

        var held = Clamp(next, _finger.ScreenSize);
        // Out of drag at the side it must turn to: the screen's edge pans the aim on from there.
        if (held.X != next.X && MathF.Abs(error.X) > PanFromDegrees && MathF.Sign(step.X) == MathF.Sign(next.X - held.X))
            _panSide = next.X < held.X ? -1 : 1;
        next = held;
        _finger.MoveTo(next);
        _lastDrag = next - from;
        _angleBeforeDrag = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
    }

    // Relative motion has no edges to keep clear of. Close to the goal the breath is held, as a player
    // steadies the hand for the shot, and let go if it runs out.
    private void MoveMouse(FPSController aim, Vector2 error, Vector2 step)
    {
        _finger!.MoveBy(step);
        _lastDrag = step;
        _angleBeforeDrag = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
        bool close = error.Length() < HoldBreathWithinDegrees;
        _finger.SetKey(Key.Shift, close && !aim.Breath.IsShaking);
    }

    private const float HoldBreathWithinDegrees = 1.5f;

    /// <summary>
    /// While the finger rests in a side's edge band the aim pans that way. It stays there until the goal
    /// lies past the crosshair on the other side, so that the drag back out of the band (which turns
    /// the aim back towards the goal) has the whole screen to work with.
    /// </summary>
    private bool PanAtTheEdge(Vector2 error)
    {
        if (_panSide == 0)
            return false;
        bool overshot = _panSide < 0 ? error.X > PanPastDegrees : error.X < -PanPastDegrees;
        if (overshot)
        {
            _panSide = 0;
            return false;
        }

        float x = _panSide < 0 ? FPSController.EdgePanBand * 0.5f : _finger!.ScreenSize.X - FPSController.EdgePanBand * 0.5f;
        _finger!.MoveTo(new Vector2(x, _finger.PendingPosition.Y));
        _lastDrag = Vector2.Zero;
        _angleBeforeDrag = new Vector2(_aimTemp.X, _aimTemp.Y);
        return true;
    }

    /// <summary>
    /// Learns how far a pixel of drag turns the aim, as a player gets the feel of it (the first guess is
    /// the aim's own sensitivity, and each clear drag since corrects it), and how the hand sways: the
    /// turn the drag did not make.
    /// </summary>
    private void LearnDragScale(FPSController aim)
    {
        _aimTemp = new Vector2(aim.rotationXtemp, aim.rotationYtemp);
        if (_panSide != 0)
        {
            _lastDrag = Vector2.Zero;
            return;
        }

        var turned = new Vector2(aim.rotationXtemp, aim.rotationYtemp) - _angleBeforeDrag;
        if (MathF.Abs(_lastDrag.X) >= 3f)
            _dragScale.X = Learn(_dragScale.X, (turned.X - _sway.X) / (_lastDrag.X * BaseDegreesPerPixelX(aim)));
        if (MathF.Abs(_lastDrag.Y) >= 3f)
            _dragScale.Y = Learn(_dragScale.Y, -(turned.Y - _sway.Y) / (_lastDrag.Y * BaseDegreesPerPixelY(aim)));
        var dragged = new Vector2(_lastDrag.X * DegreesPerPixelX(aim), -_lastDrag.Y * DegreesPerPixelY(aim));
        var drift = turned - dragged;
        // The sway changes slowly; a drift this large is a clamp or the recoil floor, not the hand.
        if (drift.Length() < 0.5f)
            _sway = Vector2.Lerp(_sway, drift, 0.3f);
        _lastDrag = Vector2.Zero;
    }

    // A sample far off the estimate is a clamp or the edge pan at work, not the drag's scale.
    // Kept within a factor of four of the aim's own sensitivity, so a long run cannot drift it away.
    private static float Learn(float estimate, float sample) =>
        sample > estimate * 0.3f && sample < estimate * 3f ? Math.Clamp(estimate + (sample - estimate) * 0.3f, 0.25f, 4f) : estimate;

    // As a player knows his own settings: the sensitivity of the zoom level, invert-Y, the zoom's slowing.
    private float HandScale(FPSController aim, bool vertical)
    {
        var settings = AimSettings.For(World);
        var turn = settings.Apply(Vector2.One, magnified: Gun.gun is { IndexZoom: > 0 });
        float scale = vertical ? turn.Y : turn.X;
        return scale * aim.ZoomScale;
    }

    private float BaseDegreesPerPixelX(FPSController aim) => PointerInput.AxisPerPixel * MathF.Max(1e-4f, aim.sensitivityX * aim.sensitivityXMult) * HandScale(aim, vertical: false);

    // Signed: with invert-Y a pixel down turns the aim up.
    private float BaseDegreesPerPixelY(FPSController aim)
    {
        float scale = HandScale(aim, vertical: true);
        return PointerInput.AxisPerPixel * MathF.Max(1e-4f, aim.sensitivityY * aim.sensitivityYMult) * MathF.Max(1e-4f, MathF.Abs(scale)) * MathF.Sign(scale);
    }

    private float DegreesPerPixelX(FPSController aim) => BaseDegreesPerPixelX(aim) * _dragScale.X;

    private float DegreesPerPixelY(FPSController aim) => BaseDegreesPerPixelY(aim) * _dragScale.Y;

    /// <summary>The turn right (X) and up (Y), in degrees, that brings the crosshair onto a direction.</summary>
    private static Vector2 AngleError(Transform camera, Vector3 direction)
    {
        var local = camera.InverseTransformDirection(Vector3.Normalize(direction));
        float yaw = MathF.Atan2(local.X, -local.Z) * MathUtil.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
        return new Vector2(yaw, pitch);
    }

    private Vector2 Clamp(Vector2 at, Vector2 screen) =>
        new(Math.Clamp(at.X, edgeMargin, screen.X - edgeMargin), Math.Clamp(at.Y, verticalMargin, screen.Y - verticalMargin));
}
