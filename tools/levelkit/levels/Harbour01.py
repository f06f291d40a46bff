"""A container harbour at night, through the night-vision scope."""
import os, sys; sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from layout import *

H = 1.0  # the land's height above the sea
W = [(0, H, 0), (12, H, 6), (-7, H, 14)]
P = [((-20, H + 7.8, 116), [{}]),
     ((16, H, 99), [{"enemy": "Enemies/Officer"}, {"offset": (3.5, 0, 1.5)}]),
     ((-31, H, 122), [{"template": "Enemies/DoubleShotPair", "name": "RampPair", "turn": 180}])]

lamps = [nest("Props/City/StreetLamp", f"QuayLamp{i}", (-40 + i * 16, H, 93), (0, 180, 0)) for i in range(6)]
level("Harbour01", """A container harbour at night, seen through the night-vision scope. From the breakwater three covers look
across the basin: a lookout on top of a container stack, an officer and his man on the quay under the
gantry crane, and two guards lined up on the warehouse ramp for one round; 185 to 235 m as the game
shows it.""",
  [mission("Island", "NightDefaultMode"),
   atmos(AmbientColor="#3A4868", FogColor="#141C30", FogDensity=0.0045, SkyTopColor="#02050C", SkyHorizonColor="#1A2540",
         SkyBottomColor="#070A12", Stars=True, SkySeed=91, SunAngles=[-35, 150, 0], SunColor="#A0B4E4", SunIntensity=0.55)],
  nest("Scenery/GroundDirt", "Ground", (0, H, 0), components=[{"$type": "TerrainPatch", "Size": [110, 70], "FlatZones": [[0, 5, 24]],
       "EdgeRise": -6, "EdgeStart": 0.5, "FlatBlend": 15, "Height": 1.0, "Seed": 92, "LowColor": "#5E5C58", "HighColor": "#6E6A62"}]),
  W, P, ["Covers/Barrier", "Covers/CratePile", "Covers/SandbagWall"], "Covers/SandbagStack",
  [
    nest("Scenery/Island/Sea", "Sea", (0, 0, 60)),
    nest("Scenery/GroundDirt", "Docks", (0, H, 150), components=[{"$type": "TerrainPatch", "Size": [300, 120], "FlatZones": [[0, 0, 140]],
         "EdgeRise": 0, "FlatBlend": 10, "Height": 0.0, "Seed": 93, "LowColor": "#6A6A6C", "HighColor": "#77777A"}]),
    # The quay's face runs along z = 91; the docks' ground starts behind it.
    nest("Props/Harbour/Quay", "QuayWest", (-30, H - 0.3, 100)), nest("Props/Harbour/Quay", "QuayEast", (30, H - 0.3, 100)),
    nest("Props/Harbour/Crane", "Crane", (8, H, 104), (0, 0, 0)),
    nest("Props/Harbour/Crane", "CraneFar", (58, H, 106), (0, 0, 0)),
    nest("Props/Harbour/ContainerStack", "StackWest", (-20, H, 116), (0, 90, 0)),
    nest("Props/Harbour/ContainerStack", "StackB", (-48, H, 120), (0, 90, 0)),
    nest("Props/Harbour/ContainerStack", "StackC", (30, H, 128), (0, 0, 0)),
    nest("Props/Harbour/ContainerRed", "LooseA", (-4, H, 114), (0, 80, 0)),
    nest("Props/Harbour/ContainerGreen", "LooseB", (22, H, 110), (0, 10, 0)),
    nest("Props/Harbour/ContainerBlue", "LooseC", (44, H, 118), (0, 95, 0)),
    nest("Props/Harbour/Warehouse", "Warehouse", (-31, H, 133), (0, 0, 0)),
    nest("Props/Harbour/Warehouse", "WarehouseEast", (10, H, 150), (0, 180, 0)),
    nest("Props/CrateStack", "RampCrates", (-24, H, 123), (0, 20, 0)),
    nest("Props/BarrelGroup", "QuayDrums", (20, H, 96), (0, 40, 0)),
    nest("Props/FloodLight", "CraneLight", (12, H, 95), (0, 200, 0)),
    nest("Props/FloodLight", "RampLight", (-36, H, 118), (0, 160, 0)),
    nest("Props/Truck", "DockTruck", (2, H, 124), (0, 95, 0)),
    nest("Props/Island/Boat", "BoatA", (-12, 0, 70), (0, 80, 0)),
    nest("Props/Island/Boat", "BoatB", (30, 0, 80), (0, 100, 0)),
    nest("Props/Island/Boat", "BoatC", (-45, 0, 55), (0, 30, 0), 1.3),
    nest("Props/Island/Jetty", "Pier", (-22, 0.4, 20), (0, 90, 0)),
    # The breakwater's own clutter.
    nest("Props/Harbour/ContainerRed", "YardBox", (-22, H, 2), (0, 20, 0)),
    nest("Props/Harbour/Bollard", "BollardA", (8, H, 22)), nest("Props/Harbour/Bollard", "BollardB", (-14, H, 23)),
    nest("Props/FloodLight", "BreakwaterLight", (20, H, -6), (0, 20, 0)),
    nest("Props/BarrelGroup", "Drums", (-16, H, -4), (0, 30, 0)),
  ] + lamps)
print("Harbour01 ok")
