import os, sys; sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *

def cover(name, comment, children, stop="RifleCrouchLoop", align=(0, 1.4, 0)):
    write("Covers/" + name, comment + """
Built under a waypoint of the player's path that faces the enemies (its -Z); the player stops behind it,
crouches and may aim over it from the scope height.""", {
      "name": name, "components": [{
        "$type": "Cover", "coverOffset": [0, 0, -1.0], "coverRot": [0, 0, 0], "pauseTime": 0, "stopAnim": stop,
        "runAnim": "RifleSprintLoop", "currentSpeed": 0, "isControl": True, "smoothTime": 0.4, "camPos": [0.9, 0.2, -0.4], "fpsCamAlignPos": list(align),
        "eventCover": [{"target": {"ref": "."}, "method": "CoverInitiate"}]}],
      "children": children})

cover("SandbagWall", "A sandbag wall to crouch behind.", [nest("Props/SandbagWall", "Wall", (0, 0, 0))])
cover("CratePile", "Two supply crates and an ammunition box.", [
    nest("Props/Crate", "CrateLeft", (-0.55, 0, 0), (0, 6, 0)),
    nest("Props/Crate", "CrateRight", (0.55, 0, 0.1), (0, -8, 0), 0.9),
    nest("Props/AmmoBox", "Ammo", (1.3, 0, 0.4), (0, 30, 0))])
cover("Sandstone", "A desert boulder with a dry shrub.", [
    nest("Scenery/Sandstone", "Rock", (0, 0, -0.1), (0, 20, 0), [1.3, 0.95, 1.0]),
    nest("Scenery/DryBush", "Shrub", (1.1, 0, 0.2))])
cover("Boulder", "A grey boulder and a bush at its side.", [
    nest("Scenery/Rock", "Rock", (0, 0, -0.1), (0, 35, 0), [1.5, 1.1, 1.1]),
    nest("Scenery/Bush", "Bush", (-1.2, 0, 0.3), scale=0.8)])
cover("Logs", "Felled logs stacked across the path in the woods.", [
    part("LogLow", "cyl", "Log", (0, 0.22, 0), (0.44, 1.3, 0.44), (0, 0, 90), collide=True, extra=[tex("Streaks", 0.3, 4, 22)]),
    part("LogBack", "cyl", "Log", (0.1, 0.22, 0.42), (0.42, 1.2, 0.42), (0, 4, 90), collide=True),
    part("LogTop", "cyl", "Log", (0.05, 0.6, 0.2), (0.4, 1.1, 0.4), (0, -5, 90), collide=True),
    nest("Scenery/Stump", "Stump", (1.8, 0, 0.2))])
cover("Barrier", "A concrete barrier block and a drum.", [
    part("Block", "cube", "Concrete", (0, 0.45, 0), (2.2, 0.9, 0.5), collide=True, extra=[tex("Noise", 0.2, 5, 23)]),
    part("Top", "cube", "ConcreteDark", (0, 0.93, 0), (2.2, 0.08, 0.3)),
    nest("Props/Barrel", "Drum", (1.5, 0, 0.3))])
cover("SandbagStack", "A low sandbag stack at the last stop of the path.", [nest("Props/SandbagLow", "Stack", (0, 0, 0))])
print("covers ok")
