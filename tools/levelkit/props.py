import os, sys; sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from kit import *
import math, random

# ---- Crate
write("Props/Crate", "A wooden supply crate, one metre on a side, with a darker frame; it stops bullets.", {
  "name": "Crate", "components": [box((1, 1, 1), (0, 0.5, 0))],
  "children": [
    part("Body", "cube", "CrateWood", (0, 0.5, 0), (0.96, 0.96, 0.96), extra=[tex("Planks", 0.4, 5, 2)]),
    part("BandTop", "cube", "CrateFrame", (0, 0.92, 0), (1.0, 0.1, 1.0)),
    part("BandBottom", "cube", "CrateFrame", (0, 0.08, 0), (1.0, 0.1, 1.0)),
    part("PostA", "cube", "CrateFrame", (0.46, 0.5, 0.46), (0.1, 0.98, 0.1)),
    part("PostB", "cube", "CrateFrame", (-0.46, 0.5, 0.46), (0.1, 0.98, 0.1)),
    part("PostC", "cube", "CrateFrame", (0.46, 0.5, -0.46), (0.1, 0.98, 0.1)),
    part("PostD", "cube", "CrateFrame", (-0.46, 0.5, -0.46), (0.1, 0.98, 0.1)),
  ]})

write("Props/CrateStack", "Three crates, two below and one on top, a little askew.", {
  "name": "CrateStack", "children": [
    nest("Props/Crate", "CrateA", (-0.55, 0, 0), (0, 4, 0)),
    nest("Props/Crate", "CrateB", (0.55, 0, 0.05), (0, -6, 0)),
    nest("Props/Crate", "CrateC", (0.05, 1, 0), (0, 15, 0), 0.9),
  ]})

write("Props/AmmoBox", "A small olive ammunition box with a lid seam and a handle.", {
  "name": "AmmoBox", "components": [box((0.7, 0.35, 0.4), (0, 0.175, 0))],
  "children": [
    part("Body", "cube", "AmmoBox", (0, 0.16, 0), (0.7, 0.32, 0.4)),
    part("Lid", "cube", "BarrelRim", (0, 0.33, 0), (0.72, 0.04, 0.42)),
    part("Handle", "cube", "BarrelRim", (0, 0.37, 0), (0.2, 0.04, 0.05)),
  ]})

# ---- Barrel (plain)
def barrel(name, mat, comment):
    write("Props/" + name, comment, {
      "name": name, "components": [box((0.6, 0.9, 0.6), (0, 0.45, 0))],
      "children": [
        part("Body", "cyl", mat, (0, 0.45, 0), (0.58, 0.45, 0.58), extra=[tex("Streaks", 0.25, 6, 3)]),
        part("RimTop", "cyl", "BarrelRim", (0, 0.86, 0), (0.6, 0.03, 0.6)),
        part("RimMid", "cyl", "BarrelRim", (0, 0.45, 0), (0.6, 0.025, 0.6)),
        part("RimBottom", "cyl", "BarrelRim", (0, 0.04, 0), (0.6, 0.03, 0.6)),
        part("Cap", "cyl", "BarrelRim", (0.15, 0.9, 0.1), (0.08, 0.02, 0.08)),
      ]})
barrel("Barrel", "BarrelOlive", "A plain olive oil drum; it stops bullets and does not explode.")
barrel("BarrelBlue", "BarrelBlue", "A plain blue water drum; it stops bullets and does not explode.")

write("Props/BarrelGroup", "Four drums huddled together, one lying on its side.", {
  "name": "BarrelGroup", "children": [
    nest("Props/Barrel", "DrumA", (0, 0, 0)),
    nest("Props/Barrel", "DrumB", (0.65, 0, 0.1), (0, 40, 0)),
    nest("Props/BarrelBlue", "DrumC", (0.3, 0, -0.6), (0, 10, 0)),
    nest("Props/Barrel", "DrumD", (-0.9, 0.3, -0.35), (90, 30, 0)),
  ]})

# ---- Sandbags
def sandbag_row(length, layers, comment, name):
    parts = []
    rng = random.Random(len(name) * 7 + layers)
    bag = 0.56
    for layer in range(layers):
        n = int(round(length / bag)) - layer % 2
        off = (layer % 2) * bag / 2
        for i in range(n):
            x = -length / 2 + bag / 2 + off + i * bag
            # A capsule on its side, squashed flat: a filled sack.
            parts.append(part(f"Bag{layer}_{i}", "capsule", "Burlap",
                (x, 0.11 + layer * 0.19, rng.uniform(-0.03, 0.03)), (0.24, 0.29, 0.38),
                (rng.uniform(-3, 3), rng.uniform(-7, 7), 90 + rng.uniform(-3, 3)),
                extra=[tex("Noise", 0.25, 6, 4)] if (layer == 0 and i == 0) else None))
    h = layers * 0.19 + 0.06
    write("Props/" + name, comment, {"name": name, "components": [box((length, h, 0.42), (0, h / 2, 0))], "children": parts})
sandbag_row(2.8, 4, "A straight wall of sandbags, 2.8 m long and chest high for a crouching man; it stops bullets.", "SandbagWall")
sandbag_row(1.7, 3, "A short, low stack of sandbags.", "SandbagLow")

write("Props/SandbagNest", "A horseshoe of sandbag walls around a machine-gun nest, open at the back.", {
  "name": "SandbagNest", "children": [
    nest("Props/SandbagWall", "Front", (0, 0, -1.3)),
    nest("Props/SandbagWall", "Left", (-1.75, 0, -0.2), (0, 60, 0)),
    nest("Props/SandbagWall", "Right", (1.75, 0, -0.2), (0, -60, 0)),
  ]})

# ---- Walls
write("Props/Wall", "A four-metre concrete block wall with a cap; it stops bullets.", {
  "name": "Wall", "components": [box((4, 2.4, 0.3), (0, 1.2, 0))],
  "children": [
    part("Blocks", "cube", "Concrete", (0, 1.15, 0), (4, 2.3, 0.3), extra=[tex("Bricks", 0.2, 4, 5, [2, 1])]),
    part("Cap", "cube", "ConcreteDark", (0, 2.35, 0), (4.05, 0.12, 0.38)),
    part("Footing", "cube", "ConcreteDark", (0, 0.08, 0), (4.05, 0.16, 0.4)),
  ]})

write("Props/AdobeWall", "A four-metre mud-brick compound wall, rounded by weather.", {
  "name": "AdobeWall", "components": [box((4, 2.1, 0.45), (0, 1.05, 0))],
  "children": [
    part("Body", "cube", "Adobe", (0, 1.0, 0), (4, 2.0, 0.45), extra=[tex("Noise", 0.25, 6, 6)]),
    part("Top", "capsule", "Adobe", (0, 2.0, 0), (0.3, 2.0, 0.3), (0, 0, 90)),
  ]})

rubble = []
rng = random.Random(11)
for i in range(7):
    rubble.append(part(f"Rubble{i}", "cube", "ConcreteDark" if i % 2 else "Concrete",
        (rng.uniform(-1.8, 1.8), 0.1, rng.uniform(-0.9, -0.4) * (1 if i % 3 else -1)),
        (rng.uniform(0.25, 0.6), rng.uniform(0.15, 0.3), rng.uniform(0.2, 0.5)),
        (rng.uniform(-20, 20), rng.uniform(0, 90), rng.uniform(-20, 20))))
write("Props/RuinedWall", "What is left of a shelled wall: broken piers of different heights and rubble at its feet.", {
  "name": "RuinedWall", "children": [
    part("PierA", "cube", "Concrete", (-1.5, 1.2, 0), (1.0, 2.4, 0.35), collide=True, extra=[tex("Bricks", 0.2, 4, 5, [2, 1])]),
    part("PierB", "cube", "Concrete", (-0.55, 0.8, 0), (0.9, 1.6, 0.35), (0, 0, 4), collide=True),
    part("PierC", "cube", "Concrete", (0.4, 0.45, 0), (1.0, 0.9, 0.35), (0, 0, -3), collide=True),
    part("PierD", "cube", "Concrete", (1.5, 1.0, 0), (0.8, 2.0, 0.35), (0, 0, 6), collide=True),
    part("Slab", "cube", "ConcreteDark", (0.6, 0.15, -0.7), (1.4, 0.3, 0.3), (0, 25, 12), collide=True),
  ] + rubble})

# ---- Fence
fence = [part(f"Post{i}", "cube", "FenceWood", (-2 + i * 1.333, 0.6, 0), (0.1, 1.2, 0.1), (0, 0, [0, 2, -3, 1][i]), collide=True) for i in range(4)]
fence += [part("RailTop", "cube", "FenceWood", (0, 1.0, 0.06), (4.1, 0.1, 0.04)),
          part("RailLow", "cube", "FenceWood", (0, 0.45, 0.06), (4.1, 0.1, 0.04), extra=[tex("Planks", 0.35, 1, 7)])]
write("Props/Fence", "Four metres of post-and-rail fence; only the posts stop bullets.", {"name": "Fence", "children": fence})

wire = [part(f"Stake{i}", "cube", "Metal", (-2 + i * 2, 0.5, 0), (0.06, 1.0, 0.06), collide=True) for i in range(3)]
wire += [part(f"Wire{j}", "cube", "Wire", (0, 0.25 + j * 0.3, 0), (4.0, 0.02, 0.02)) for j in range(3)]
write("Props/WireFence", "Four metres of barbed wire on steel stakes.", {"name": "WireFence", "children": wire})

# ---- Watchtower
legs = []
for sx in (-1, 1):
    for sz in (-1, 1):
        legs.append(part(f"Leg{'L' if sx < 0 else 'R'}{'F' if sz < 0 else 'B'}", "cube", "Timber",
            (sx * 1.05, 2.5, sz * 1.05), (0.18, 5.1, 0.18), (sz * 3, 0, -sx * 3), collide=True))
braces = [part("BraceFront", "cube", "Timber", (0, 2.2, -1.08), (0.1, 2.9, 0.1), (0, 0, 40)),
          part("BraceBack", "cube", "Timber", (0, 2.2, 1.08), (0.1, 2.9, 0.1), (0, 0, -40)),
          part("BraceLeft", "cube", "Timber", (-1.08, 2.2, 0), (0.1, 2.9, 0.1), (40, 0, 0)),
          part("BraceRight", "cube", "Timber", (1.08, 2.2, 0), (0.1, 2.9, 0.1), (-40, 0, 0))]
top = [part("Floor", "cube", "Timber", (0, 5.0, 0), (2.6, 0.15, 2.6), collide=True, extra=[tex("Planks", 0.35, 6, 8)]),
       part("RailFront", "cube", "Timber", (0, 5.5, -1.25), (2.6, 0.85, 0.08), collide=True),
       part("RailBack", "cube", "Timber", (0, 5.5, 1.25), (2.6, 0.85, 0.08), collide=True),
       part("RailLeft", "cube", "Timber", (-1.25, 5.5, 0), (0.08, 0.85, 2.6), collide=True),
       part("RailRight", "cube", "Timber", (1.25, 5.5, 0), (0.08, 0.85, 2.6), collide=True)]
posts = [part(f"RoofPost{i}", "cube", "Timber", (sx * 1.2, 6.1, sz * 1.2), (0.1, 2.1, 0.1)) for i, (sx, sz) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]
roof = [part("Roof", "cube", "RoofTin", (0, 7.2, 0), (3.1, 0.12, 3.1), (4, 0, 0), extra=[tex("Streaks", 0.3, 8, 9)])]
ladder = [part("LadderL", "cube", "Timber", (-0.3, 2.5, 1.35), (0.07, 5.0, 0.07), (-8, 0, 0)),
          part("LadderR", "cube", "Timber", (0.3, 2.5, 1.35), (0.07, 5.0, 0.07), (-8, 0, 0))]
ladder += [part(f"Rung{i}", "cube", "Timber", (0, 0.4 + i * 0.6, 1.35 + (2.5 - (0.4 + i * 0.6)) * math.tan(math.radians(8))), (0.6, 0.05, 0.05)) for i in range(8)]
write("Props/Watchtower", """A timber watchtower: a platform five metres up behind a chest-high rail, under a tin roof.
A lookout stands on the floor at (0, 5.08, 0); the rail hides him below the chest.""",
  {"name": "Watchtower", "children": legs + braces + top + posts + roof + ladder})

# ---- House
house = [
  part("Walls", "cube", "Adobe", (0, 1.5, 0), (6, 3, 5), collide=True, extra=[tex("Noise", 0.22, 5, 12)]),
  part("Roof", "cube", "Plaster", (0, 3.05, 0), (6.2, 0.14, 5.2)),
  part("ParapetF", "cube", "Adobe", (0, 3.3, -2.55), (6.2, 0.45, 0.15)),
  part("ParapetB", "cube", "Adobe", (0, 3.3, 2.55), (6.2, 0.45, 0.15)),
  part("ParapetL", "cube", "Adobe", (-3.05, 3.3, 0), (0.15, 0.45, 5.2)),
  part("ParapetR", "cube", "Adobe", (3.05, 3.3, 0), (0.15, 0.45, 5.2)),
  part("Door", "cube", "Timber", (-1.2, 1.0, -2.51), (1.0, 2.0, 0.06), extra=[tex("Planks", 0.4, 1, 13)]),
  part("Lintel", "cube", "Timber", (-1.2, 2.1, -2.53), (1.3, 0.15, 0.1)),
  part("WindowA", "cube", "DarkWindow", (1.4, 1.6, -2.51), (0.9, 0.8, 0.06)),
  part("WindowB", "cube", "DarkWindow", (3.01, 1.6, 0.8), (0.06, 0.8, 0.9)),
  part("WindowC", "cube", "DarkWindow", (-3.01, 1.6, -0.6), (0.06, 0.8, 0.9)),
  part("SillA", "cube", "Plaster", (1.4, 1.17, -2.55), (1.0, 0.08, 0.12)),
  part("Awning", "cube", "TentSand", (-1.2, 2.35, -2.95), (1.6, 0.05, 0.9), (-15, 0, 0)),
  part("Beam1", "cyl", "Timber", (-2.2, 2.85, -2.62), (0.1, 0.12, 0.1), (90, 0, 0)),
  part("Beam2", "cyl", "Timber", (0.2, 2.85, -2.62), (0.1, 0.12, 0.1), (90, 0, 0)),
  part("Beam3", "cyl", "Timber", (2.2, 2.85, -2.62), (0.1, 0.12, 0.1), (90, 0, 0)),
]
write("Props/House", "A small flat-roofed mud-brick house, six by five metres, door and windows on the -Z side; its walls stop bullets.",
  {"name": "House", "children": house})

import copy
lit = copy.deepcopy(house)
for p in lit:
    if p["name"].startswith("Window"):
        p["components"][0]["SharedMaterial"] = {"asset": "Materials/LitWindow"}
lit.append(empty("Lamp", (1.4, 1.6, -3.2), comps=[{"$type": "Light", "Type": "Point", "Color": "#FFC070", "Intensity": 1.2, "Range": 8}]))
write("Props/HouseLit", "The small house at night: lamplight in its windows and a glow on the ground before them.",
  {"name": "HouseLit", "children": lit})

# ---- Tent
def tent(name, mat, comment, length=3.2):
    write("Props/" + name, comment, {
      "name": name, "components": [box((2.9, 1.6, length), (0, 0.8, 0))],
      "children": [
        part("Canvas", "cube", mat, (0, 0, 0), (2.1, 2.1, length), (0, 0, 45), extra=[tex("Streaks", 0.2, 3, 14)]),
        part("Door", "cube", "DarkWindow", (0, 0.45, -length / 2 - 0.01), (0.7, 0.9, 0.02)),
        part("Ridge", "cube", "Timber", (0, 1.5, 0), (0.06, 0.06, length + 0.3)),
        part("PegRopeL", "cube", "Wire", (-1.6, 0.3, -length / 2 + 0.3), (0.9, 0.02, 0.02), (0, 0, 35)),
        part("PegRopeR", "cube", "Wire", (1.6, 0.3, -length / 2 + 0.3), (0.9, 0.02, 0.02), (0, 0, -35)),
      ]})
tent("Tent", "TentCanvas", "An olive ridge tent for four, its door on the -Z end.")
tent("TentSand", "TentSand", "A sand-coloured ridge tent, its door on the -Z end.")

write("Props/CamoNet", "A camouflage net stretched on four poles over a storage corner.", {
  "name": "CamoNet", "children": [
    part("Net", "cube", "CamoNet", (0, 2.3, 0), (4.2, 0.05, 3.4), (2, 0, -3), extra=[tex("Camo", 0.55, 3, 15)]),
  ] + [part(f"Pole{i}", "cube", "Timber", (sx * 1.9, 1.15, sz * 1.5), (0.08, 2.3, 0.08)) for i, (sx, sz) in enumerate([(-1, -1), (1, -1), (-1, 1), (1, 1)])]})

# ---- Vehicles
def wheels(xs, zs, y, d, w):
    out = []
    for i, x in enumerate(xs):
        for j, z in enumerate(zs):
            out.append(part(f"Wheel{i}{j}", "cyl", "Tyre", (x, y, z), (d, w / 2, d), (0, 0, 90)))
            out.append(part(f"Hub{i}{j}", "cyl", "Metal", (x + (0.02 if x > 0 else -0.02), y, z), (d * 0.45, w / 2 + 0.01, d * 0.45), (0, 0, 90)))
    return out

jeep = [
  part("Chassis", "cube", "VehicleOlive", (0, 0.75, 0), (1.7, 0.5, 3.6)),
  part("Hood", "cube", "VehicleOlive", (0, 1.05, -1.15), (1.6, 0.2, 1.2), (-3, 0, 0)),
  part("Tub", "cube", "VehicleOlive", (0, 1.15, 0.55), (1.7, 0.45, 2.3)),
  part("Seats", "cube", "Tyre", (0, 1.3, 0.4), (1.3, 0.2, 1.2)),
  part("Windshield", "cube", "Glass", (0, 1.55, -0.45), (1.5, 0.55, 0.05), (-12, 0, 0)),
  part("WindFrame", "cube", "Metal", (0, 1.84, -0.5), (1.55, 0.05, 0.08), (-12, 0, 0)),
  part("Grille", "cube", "Metal", (0, 0.95, -1.81), (1.2, 0.45, 0.05)),
  part("LampL", "cyl", "Headlight", (-0.55, 1.05, -1.83), (0.2, 0.02, 0.2), (90, 0, 0)),
  part("LampR", "cyl", "Headlight", (0.55, 1.05, -1.83), (0.2, 0.02, 0.2), (90, 0, 0)),
  part("Bumper", "cube", "Metal", (0, 0.55, -1.88), (1.8, 0.14, 0.1)),
  part("Spare", "cyl", "Tyre", (0, 1.2, 1.82), (0.72, 0.12, 0.72), (90, 0, 0)),
  part("JerryCan", "cube", "BarrelOlive", (0.7, 1.5, 1.6), (0.18, 0.4, 0.3)),
  part("Antenna", "cube", "Wire", (-0.75, 2.1, 1.4), (0.02, 1.6, 0.02), (6, 0, 0)),
] + wheels([-0.85, 0.85], [-1.15, 1.15], 0.4, 0.8, 0.3)
def ground_shadow(length, width):
    """The soft dark patch under a vehicle, so it stands on the ground rather than floating over it."""
    return {"$type": "ContactShadow", "Length": length, "Width": width, "Strength": 0.6}

write("Props/Jeep", "A parked four-wheel-drive jeep, nose to -Z; its body stops bullets.", {
  "name": "Jeep", "components": [box((1.8, 1.5, 3.8), (0, 0.95, 0)), ground_shadow(2.2, 1.15)], "children": jeep})

truck = [
  part("Frame", "cube", "Metal", (0, 0.85, 0.3), (1.9, 0.3, 6.2)),
  part("Cab", "cube", "VehicleSand", (0, 1.7, -2.05), (2.2, 1.5, 1.7)),
  part("Nose", "cube", "VehicleSand", (0, 1.25, -3.2), (2.0, 0.8, 0.8)),
  part("Windshield", "cube", "Glass", (0, 2.05, -2.91), (1.9, 0.6, 0.04)),
  part("SideWindowL", "cube", "Glass", (-1.11, 2.05, -2.0), (0.04, 0.55, 0.9)),
  part("SideWindowR", "cube", "Glass", (1.11, 2.05, -2.0), (0.04, 0.55, 0.9)),
  part("Grille", "cube", "Metal", (0, 1.2, -3.61), (1.4, 0.55, 0.04)),
  part("LampL", "cyl", "Headlight", (-0.75, 1.3, -3.62), (0.22, 0.02, 0.22), (90, 0, 0)),
  part("LampR", "cyl", "Headlight", (0.75, 1.3, -3.62), (0.22, 0.02, 0.22), (90, 0, 0)),
  part("Bed", "cube", "VehicleSand", (0, 1.15, 1.25), (2.3, 0.3, 4.2)),
  part("Cover", "cube", "TentCanvas", (0, 2.15, 1.25), (2.3, 1.7, 4.2), extra=[tex("Streaks", 0.25, 5, 16)]),
  part("CoverTop", "capsule", "TentCanvas", (0, 3.0, 1.25), (2.3, 2.1, 0.7), (90, 0, 0)),
  part("Bumper", "cube", "Metal", (0, 0.65, -3.7), (2.2, 0.15, 0.12)),
] + wheels([-1.0, 1.0], [-2.6, 1.0, 2.3], 0.5, 1.0, 0.35)
write("Props/Truck", "A parked army cargo truck with a canvas cover, cab to -Z; its body stops bullets.", {
  "name": "Truck", "components": [box((2.3, 2.2, 7.3), (0, 1.45, 0.0)), box((2.3, 1.0, 4.2), (0, 2.55, 1.25)), ground_shadow(4.0, 1.45)], "children": truck})

# ---- Camp things
fire = [part(f"Log{i}", "cyl", "Log", (0.25 * math.cos(a), 0.1, 0.25 * math.sin(a)), (0.12, 0.35, 0.12), (0, -math.degrees(a), 70))
        for i, a in enumerate([0, 2.1, 4.2])]
fire += [part(f"Stone{i}", "cube", "Rock", (0.55 * math.cos(i * 0.785), 0.06, 0.55 * math.sin(i * 0.785)), (0.2, 0.14, 0.16), (0, i * 37, 8)) for i in range(8)]
fire += [part("Ash", "cyl", "Ash", (0, 0.02, 0), (0.7, 0.02, 0.7)),
         part("Embers", "cone", "Embers", (0, 0.25, 0), (0.35, 0.45, 0.35)),
         empty("Glow", (0, 0.8, 0), comps=[{"$type": "Light", "Type": "Point", "Color": "#FF9A40", "Intensity": 2.2, "Range": 14}])]
write("Scenery/Campfire", "A campfire in a ring of stones: glowing embers and a warm light that carries about fourteen metres.",
  {"name": "Campfire", "children": fire})

write("Props/FloodLight", "A floodlight on a pole, lighting the ground in front of it (-Z) at night.", {
  "name": "FloodLight", "children": [
    part("Pole", "cube", "Metal", (0, 2.0, 0), (0.12, 4.0, 0.12), collide=True),
    part("Head", "cube", "Metal", (0, 4.0, -0.15), (0.5, 0.35, 0.3), (25, 0, 0)),
    part("Lens", "cube", "LampGlow", (0, 3.95, -0.31), (0.42, 0.27, 0.02), (25, 0, 0)),
    empty("Beam", (0, 3.9, -0.4), (-35, 0, 0), comps=[{"$type": "Light", "Type": "Spot", "Color": "#FFE8B0", "Intensity": 3.0, "Range": 30, "SpotAngle": 70}]),
  ]})

write("Props/FlagPole", "A flag pole with a red flag.", {
  "name": "FlagPole", "children": [
    part("Pole", "cyl", "Metal", (0, 3.0, 0), (0.08, 3.0, 0.08)),
    part("Flag", "cube", "FlagRed", (0.55, 5.5, 0), (1.0, 0.65, 0.02), (0, 8, 0)),
    part("Knob", "sphere", "Metal", (0, 6.05, 0), (0.14, 0.14, 0.14)),
  ]})
print("props ok")

write("Props/PowerPole", "A wooden power pole, seven metres tall, with a cross-arm and insulators; levels string wires between them.", {
  "name": "PowerPole", "components": [box((0.3, 7, 0.3), (0, 3.5, 0))], "children": [
    part("Pole", "cyl", "Timber", (0, 3.5, 0), (0.26, 3.5, 0.26), extra=[tex("Streaks", 0.3, 4, 24)]),
    part("Arm", "cube", "Timber", (0, 6.6, 0), (1.8, 0.12, 0.12)),
    part("InsulatorL", "cyl", "Glass", (-0.75, 6.75, 0), (0.08, 0.08, 0.08)),
    part("InsulatorR", "cyl", "Glass", (0.75, 6.75, 0), (0.08, 0.08, 0.08)),
  ]})

write("Props/CarWreck", "The burnt shell of a car, nose to -Z, sitting on its rims; it stops bullets.", {
  "name": "CarWreck", "components": [box((1.8, 1.3, 4.2), (0, 0.65, 0)), ground_shadow(2.4, 1.15)], "children": [
    part("Body", "cube", "Soot", (0, 0.6, 0), (1.8, 0.6, 4.2), (0, 0, 2)),
    part("Cabin", "cube", "Rust", (0, 1.15, 0.3), (1.6, 0.55, 2.0), (0, 0, 2)),
    part("Hood", "cube", "Rust", (0.1, 0.95, -1.5), (1.5, 0.06, 1.2), (8, 10, 4)),
    part("RimFL", "cyl", "Metal", (-0.85, 0.3, -1.3), (0.5, 0.08, 0.5), (0, 0, 90)),
    part("RimFR", "cyl", "Metal", (0.85, 0.3, -1.3), (0.5, 0.08, 0.5), (0, 0, 90)),
    part("RimBL", "cyl", "Metal", (-0.85, 0.3, 1.3), (0.5, 0.08, 0.5), (0, 0, 90)),
    part("RimBR", "cyl", "Metal", (0.85, 0.3, 1.3), (0.5, 0.08, 0.5), (0, 0, 90)),
  ]})
print("more props ok")
