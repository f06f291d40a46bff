"""Helpers that write the game's templates (assets/*.json) from short Python descriptions.

props.py, scenery.py, covers.py and levels.py each rewrite their files under assets/ when run
(python3 tools/levelkit/levels.py): edit the script, not the JSON it writes, or the next run undoes
the edit. Materials are plain JSON files under assets/Materials/ and are not written here.
"""
import json, os
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets") + os.sep

def fmt(o, depth=0, lead=0):
    s = json.dumps(o, ensure_ascii=False)
    if len(s) + depth * 2 + lead <= 140 or not isinstance(o, (dict, list)):
        return s
    pad = "  " * (depth + 1)
    end = "  " * depth
    if isinstance(o, dict):
        items = [pad + json.dumps(k) + ": " + fmt(v, depth + 1, len(k) + 4) for k, v in o.items()]
        return "{\n" + ",\n".join(items) + "\n" + end + "}"
    items = [pad + fmt(v, depth + 1) for v in o]
    return "[\n" + ",\n".join(items) + "\n" + end + "]"

def write(path, comment, obj):
    full = ROOT + path + ".json"
    os.makedirs(os.path.dirname(full), exist_ok=True)
    lines = "".join("// " + l + "\n" for l in comment.strip().split("\n"))
    open(full, "w").write(lines + fmt(obj) + "\n")

MESH = {"cube": "Primitives/Cube", "sphere": "Primitives/Sphere", "cyl": "Primitives/Cylinder",
        "cone": "Primitives/Cone", "capsule": "Primitives/Capsule", "plane": "Primitives/Plane"}

def r(mesh, mat, tint=None):
    c = {"$type": "MeshRenderer", "Mesh": {"asset": MESH[mesh]}, "SharedMaterial": {"asset": "Materials/" + mat}}
    if tint: c["Tint"] = tint
    return c

def box(size, center=(0, 0, 0)):
    c = {"$type": "BoxCollider"}
    if tuple(center) != (0, 0, 0): c["Center"] = list(center)
    if tuple(size) != (1, 1, 1): c["Size"] = list(size)
    return c

def tex(pattern, contrast=0.35, features=4, seed=1, tiling=None):
    c = {"$type": "SurfaceTexture", "Pattern": pattern, "Contrast": contrast, "Features": features, "Seed": seed}
    if tiling: c["Tiling"] = tiling
    return c

def rnd(v):
    if isinstance(v, (int, float)): return round(v, 3)
    return [round(x, 3) for x in v]

def part(name, mesh, mat, pos, scale, rot=None, collide=False, extra=None, tint=None, children=None):
    o = {"name": name, "position": rnd(pos)}
    if rot is not None and any(rot): o["rotation"] = rnd(rot)
    o["scale"] = rnd(scale)
    comps = [r(mesh, mat, tint)]
    if collide: comps.append(box((1, 1, 1)))
    if extra: comps += extra
    o["components"] = comps
    if children: o["children"] = children
    return o

def empty(name, pos=(0, 0, 0), rot=None, comps=None, children=None):
    o = {"name": name}
    if tuple(pos) != (0, 0, 0): o["position"] = rnd(pos)
    if rot is not None and any(rot): o["rotation"] = rnd(rot)
    if comps: o["components"] = comps
    if children: o["children"] = children
    return o

def nest(template, name=None, pos=(0, 0, 0), rot=None, scale=None, **kw):
    o = {"template": template}
    if name: o["name"] = name
    o["position"] = rnd(pos)
    if rot is not None and any(rot): o["rotation"] = rnd(rot)
    if scale is not None: o["scale"] = rnd(scale)
    o.update(kw)
    return o
