"""Sets the arms of every standing pose people take, in place, in their animators: each pose places the
rifle (or, for the hostage, the hands behind his head) and reaches each hand to its grip with a
two-jointed arm, the elbow out where a man holds it, so the arms fold at the elbow and lie against the
body instead of passing through it or each other. The aimed poses turn the chest a little, left
shoulder forward, as a rifleman stands, and turn the head and the rifle back to the front.
dress.py slims the torsos and shortens the stock to what these poses were made for.
Running it again gives the same files.
"""
import os, sys, json, math
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import ROOT, write

# The rig, in the chest's (Spine's) frame: he looks along -Z, his right is +X.
SHOULDER = {"Left": (-0.22, 0.42, 0.0), "Right": (0.22, 0.42, 0.0)}
UPPER, LOWER = 0.3, 0.3
# On the rifle (its own frame, muzzle along -Z): the butt, the right hand at the wrist of the stock and
# the left hand round the front of the magazine well.
BUTT, GRIP, FORE = (0, 0, 0.2), (0, -0.045, 0.02), (0, -0.05, -0.215)

def add(a, b): return tuple(x + y for x, y in zip(a, b))
def sub(a, b): return tuple(x - y for x, y in zip(a, b))
def mul(a, k): return tuple(x * k for x in a)
def dot(a, b): return sum(x * y for x, y in zip(a, b))
def cross(a, b): return (a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0])
def norm(a): return mul(a, 1.0 / math.sqrt(dot(a, a)))

def rot(euler):
    """The rotation of Euler degrees (x, y, z), roll about Z first, then pitch about X, then yaw about Y."""
    x, y, z = (math.radians(v) for v in euler)
    cx, sx, cy, sy, cz, sz = math.cos(x), math.sin(x), math.cos(y), math.sin(y), math.cos(z), math.sin(z)
    rx = ((1, 0, 0), (0, cx, -sx), (0, sx, cx))
    ry = ((cy, 0, sy), (0, 1, 0), (-sy, 0, cy))
    rz = ((cz, -sz, 0), (sz, cz, 0), (0, 0, 1))
    return mm(ry, mm(rx, rz))

def mm(a, b):
    return tuple(tuple(sum(a[i][k] * b[k][j] for k in range(3)) for j in range(3)) for i in range(3))

def apply(m, v): return tuple(dot(row, v) for row in m)

def euler(m):
    """Euler degrees of a rotation matrix, the inverse of rot."""
    x = math.asin(max(-1.0, min(1.0, -m[1][2])))
    y = math.atan2(m[0][2], m[2][2])
    z = math.atan2(m[1][0], m[1][1])
    wrap = lambda a: (a + 180.0) % 360.0 - 180.0
    one = tuple(math.degrees(v) for v in (x, y, z))
    # The same turn the other way round the pitch; the smaller angles blend better into the next pose.
    other = (wrap(180.0 - one[0]), wrap(one[1] + 180.0), wrap(one[2] + 180.0))
    best = min(one, other, key=lambda e: sum(abs(v) for v in e))
    return tuple(round(v, 1) for v in best)

def reach(side, hand, pole):
    """Upper and lower arm Euler angles that put the hand at `hand`, the elbow bent towards `pole`."""
    s = SHOULDER[side]
    to = sub(hand, s)
    d = math.sqrt(dot(to, to))
    if d > UPPER + LOWER - 0.01:
        raise ValueError(f"{side} hand at {hand} is {d:.2f} m from the shoulder, out of reach")
    ahead = mul(to, 1 / d)
    along = (UPPER * UPPER - LOWER * LOWER + d * d) / (2 * d)
    up = norm(sub(pole, mul(ahead, dot(pole, ahead))))
    elbow = add(s, add(mul(ahead, along), mul(up, math.sqrt(max(UPPER * UPPER - along * along, 0)))))
    u = norm(sub(elbow, s))
    f = norm(sub(hand, elbow))
    bend = math.degrees(math.acos(max(-1.0, min(1.0, dot(u, f)))))
    b = sub(f, mul(u, dot(f, u)))
    b = norm(b) if dot(b, b) > 1e-9 else norm(cross(u, (1, 0, 0)))
    # The upper arm's -Y runs to the elbow and its -Z is the way the forearm folds (about its X).
    ay, az = mul(u, -1), mul(b, -1)
    ax = cross(ay, az)
    m = tuple(tuple(col[i] for col in (ax, ay, az)) for i in range(3))
    return euler(m), (round(bend, 1), 0.0, 0.0)

def shouldered(butt, turn, right_pole, left_pole):
    """Arms that hold the rifle with its butt at `butt`, turned by the rotation `turn`, in the chest's frame."""
    at = tuple(round(v, 3) for v in sub(butt, apply(turn, BUTT)))
    on = lambda p: add(at, apply(turn, p))
    return {"Right": reach("Right", on(GRIP), right_pole), "Left": reach("Left", on(FORE), left_pole),
            "Rifle": (at, euler(turn))}

def across(yaw, pitch):
    """The rifle's muzzle `yaw` degrees to his left of the chest's front and `pitch` degrees down."""
    return rot((-pitch, yaw, 0))

# How the chest turns to aim: left shoulder forward; the head and the rifle turn back to the front.
AIM_TURN = 35
# How far the chest leans out to his left round cover (the rolls of EnemyCoverL's chest); the rifle
# rolls back so it stays upright.
LEAN = 20
AIMED = ((0.12, 0.39, -0.15), (1, -0.6, 0.4), (-1, 0, 0))
POSES = {
    # At the ready: the butt on the right of his chest, the rifle across him, muzzle down to his left front.
    "ready": (0, shouldered((0.19, 0.3, -0.2), across(50, 15), (1, -0.7, 0), (-0.8, -1, 0.2))),
    # Shouldered and aimed along the front.
    "aim": (AIM_TURN, shouldered(AIMED[0], across(AIM_TURN, 0), *AIMED[1:])),
    "lean": (AIM_TURN, shouldered(AIMED[0], mm(rot((0, 0, -LEAN)), across(AIM_TURN, 0)), *AIMED[1:])),
    # Held low across him, the muzzle down at the ground to his left front.
    "low": (0, shouldered((0.15, 0.26, -0.22), across(60, 32), (1, -0.7, 0), (-0.9, -1, 0.2))),
}

def behind_head():
    """The hostage's hands laced behind his head, the elbows out to the sides and a little forward."""
    return {side: reach(side, (0.06 * sgn, 0.68, 0.18), (1.0 * sgn, 0.35, -0.5))
            for side, sgn in (("Left", -1), ("Right", 1))}

def curve(path, prop, times, value):
    return {"path": path, "property": prop, "keys": [[t, value] for t in times]}

ARM_PATHS = {"Right": ("Hips/Spine/RightUpperArm", "Hips/Spine/RightUpperArm/RightLowerArm"),
             "Left": ("Hips/Spine/LeftUpperArm", "Hips/Spine/LeftUpperArm/LeftLowerArm")}
OWNED = {"Hips/Spine/Rifle"} | {p for pair in ARM_PATHS.values() for p in pair}

def pose_curves(arms, times, rifle=True):
    out = []
    for side, (upper, lower) in arms.items():
        if side == "Rifle":
            continue
        for path, angles in zip(ARM_PATHS[side], (upper, lower)):
            for axis, v in zip("xyz", angles):
                out.append(curve(path, "localEulerAngles." + axis, times, v))
    if rifle and "Rifle" in arms:
        at, e = arms["Rifle"]
        for axis, v in zip("xyz", at):
            out.append(curve("Hips/Spine/Rifle", "localPosition." + axis, times, v))
        for axis, v in zip("xyz", e):
            out.append(curve("Hips/Spine/Rifle", "localEulerAngles." + axis, times, v))
    return out

def repose(clip, arms, turn=0, rifle=True):
    """Replaces the clip's arm and rifle curves; an aimed clip's chest holds `turn` degrees to his right
    (left shoulder forward) and its head the same back to the front."""
    times = sorted({k[0] for c in clip["curves"] for k in c["keys"]})
    ends = [times[0], times[-1]] if len(times) > 1 else times
    turned = {"Hips/Spine": -turn, "Hips/Spine/Head": turn} if turn else {}
    kept = [c for c in clip["curves"] if c["path"] not in OWNED
            and not (c["path"] in turned and c["property"] == "localEulerAngles.y")]
    clip["curves"] = kept + [curve(p, "localEulerAngles.y", ends, v) for p, v in turned.items()] \
        + pose_curves(arms, ends, rifle)

# Which pose each state's clip takes, by animator.
WHICH = {
    "Animators/Soldier": {"RifleIdle": "ready", "EnemyIdle": "low", "EnemyLookAround": "low",
                          "EnemyCover": "aim", "EnemyCoverL": "lean", "Dead": "low"},
    "Enemies/SentryMoves": {"RifleIdle": "ready", "EnemyIdle": "low", "EnemyLookAround": "low",
                            "EnemyCover": "aim", "EnemyCoverL": "lean", "Dead": "low", "Walk": "ready",
                            "EnemyWalk2Idle": "ready"},
    "Animators/Ally": {"Idle": "ready", "Run": "ready", "Crouch": "aim", "Dead": "low", "HostageKneel": "hostage"},
    "Animators/Hostage": {"HostageKneel": "hostage"},
}

def read(path):
    text = open(ROOT + path + ".json").read()
    lines = text.split("\n")
    comment = "\n".join(l[3:] if l.startswith("// ") else l[2:] for l in lines if l.strip().startswith("//"))
    return comment, json.loads("\n".join(l for l in lines if not l.strip().startswith("//")))

def animators():
    for path, which in WHICH.items():
        comment, a = read(path)
        for clip in a["clips"]:
            name = which.get(clip["name"])
            if name == "hostage":
                repose(clip, behind_head(), rifle=False)
            elif name is not None:
                turn, arms = POSES[name]
                repose(clip, arms, turn)
        write(path, comment, a)

if __name__ == "__main__":
    animators()
    print("poses ok")
