"""The prison camp in the pine wood at night: the friendly rifleman's hide round the covers (logs,
stumps, sandbags), the camp's stores, drums and a second hut round the yard, and the wood closing in."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing
from kit import empty, part

def logs(name, at, yaw):
    """A fallen trunk and its broken-off top lying in the needles."""
    return empty(name, at, (0, yaw, 0), children=[
        part("Trunk", "cyl", "Log", (0, 0.3, 0), (0.6, 2.6, 0.6), rot=(90, 0, 0)),
        part("Top", "cyl", "Log", (0.7, 0.22, 3.4), (0.45, 1.0, 0.45), rot=(90, 25, 0))])

d = Dressing("Rescue01")
# Near: the hide in the edge of the wood.
d.prop("Props/SandbagLow", "HideBags", (-18, 0, 4), 30)
d.prop("Props/AmmoBox", "HideAmmo", (-5, 0, -4), 20)
d.prop("Props/Crate", "HideCrate", (6, 0, -5), 40)
d.add(logs("FallenPine", (12, 0, 12), 75), [(12, 12), (15, 13)])
d.add(logs("FallenPineB", (-22, 0, 20), 20), [(-22, 20), (-21, 23)])
d.scatter("HideScrub", ["Scenery/Bush", "Scenery/Stump", "Scenery/Bush", "Scenery/Rock"], 40, (100, 40), 731, center=(0, 0, 14))
# Middle: the camp round the yard.
d.prop("Props/BarrelGroup", "CampDrums", (30, 0, 96), 20)
d.prop("Props/Crate", "CampCrate", (-20, 0, 80), 15)
d.prop("Props/Barrel", "YardDrum", (10, 0, 84))
d.prop("Props/Snow/Cabin", "GuardHut", (-14, 0, 112), 170, 0.8)
d.prop("Props/SandbagLow", "GateBags", (22, 0, 68), -20)
d.scatter("CampScrub", ["Scenery/Bush", "Scenery/Stump", "Scenery/Rock"], 30, (120, 50), 732, center=(0, 0, 80),
          keep=[(-3, 90, 9), (26, 80, 5), (-34, 96, 5), (16, 92, 5), (-24, 104, 5), (20, 104, 7), (12, 76, 5), (-26, 86, 4),
                (-12, 92, 3), (18, 62, 3), (-3, 83, 5), (-14, 112, 6), (30, 96, 3)])
d.write()
