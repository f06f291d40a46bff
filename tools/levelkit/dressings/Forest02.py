"""The logging camp in the broadleaf wood: cut logs, stumps, a saw-bench and ferns round the covers on
the track, more of the mill's log piles and drums in the middle, and mossy boulders in the wood."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from dressing import Dressing
from layout import woodpile


def logpile(name, at, yaw, length=3.0):
    """Felled trunks stacked by the track for the lorry."""
    return woodpile(name, at, yaw, 0.6, length, rows=2)

d = Dressing("Forest02")
# Near: the track's edge at the covers.
d.add(logpile("TrackLogs", (-10, 0, -4), 80), [(-10, -4)])
d.add(logpile("TrackLogsB", (18, 0, 8), 20, 2.4), [(18, 8)])
d.prop("Props/Crate", "SawBench", (6, 0, -5), 10)
d.prop("Props/Barrel", "OilDrum", (-20, 0, 14))
d.prop("Scenery/RockLarge", "TrackBoulder", (22, 0, 26), 30, 0.9)
d.scatter("NearGrowth", ["Scenery/Bush", "Scenery/Stump", "Scenery/Bush", "Scenery/Rock", "Scenery/Stump"], 40, (110, 40), 241,
          center=(0, 0, 14), keep=[(-10, -4, 4), (18, 8, 4), (22, 26, 4)])
# Middle: the mill's yard.
d.add(logpile("MillLogs", (-30, 0, 62), 85), [(-30, 62)])
d.prop("Props/BarrelGroup", "MillDrums", (28, 0, 80), 10)
d.prop("Props/Crate", "MillCrate", (-34, 0, 72), 35)
d.prop("Props/Tent", "CrewTent", (-38, 0, 90), 160)
# Far: mossy boulders under the trees.
d.scatter("WoodRocks", ["Scenery/RockLarge", "Scenery/Rock", "Scenery/Stump"], 24, (300, 60), 242, center=(0, 0, 150), scale=(0.8, 1.8))
d.write()
