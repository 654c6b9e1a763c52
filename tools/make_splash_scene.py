#!/usr/bin/env python3
"""Writes assets/Scenes/SplashScreen.json: the splash's world (sky, clouds, hills, the mascots in parts, the logo,
the front grass). Positions are world units (100 reference pixels each); the code adds the UI, timelines and wiring."""
import json, os

P = "Splash/Pictures/"

def svg(name, picture, pos, layer="Default", order=0, scale=None, rot=None, children=None, extra=None):
    obj = {"name": name, "transform": {"position": pos}}
    if scale: obj["transform"]["scale"] = scale
    if rot is not None: obj["transform"]["rotation"] = [0, 0, rot]
    comps = []
    if picture:
        comps.append({"type": "SvgRenderer", "fields": {"_picture": {"$asset": P + picture}, "_sortingLayerName": layer, "_sortingOrder": order}})
    if extra: comps.extend(extra)
    if comps: obj["components"] = comps
    if children: obj["children"] = children
    return obj

def arm(side, picture, shoulder, hang, rot, order):
    return svg(side + "Pivot", None, shoulder, rot=rot, children=[svg(side, picture, [0, hang, 0], order=order)])

bravik = svg("Bravik", None, [-3.6, -1.85, 0], children=[
    arm("ArmLeft", "Bravik/Arm", [-1.42, -0.1, 0], -0.62, -25, 9),
    arm("ArmRight", "Bravik/Arm", [1.42, -0.1, 0], -0.62, 25, 9),
    svg("Body", "Bravik/Body", [0, 0, 0], order=10),
    svg("Eyes", "Bravik/Eyes", [0, 0.5, 0], order=12),
    svg("Mouth", "Bravik/Mouth", [0, -0.12, 0], order=12),
    svg("Hat", "Bravik/Hat", [0.25, 1.78, 0], order=13, rot=8),
])
mobo = svg("Mobo", None, [3.6, -1.2, 0], children=[
    arm("ArmLeft", "Mobo/Arm", [-1.02, 0.55, 0], -0.82, -18, 9),
    arm("ArmRight", "Mobo/Arm", [1.02, 0.55, 0], -0.82, 18, 9),
    svg("Body", "Mobo/Body", [0, 0, 0], order=10),
    svg("Eyes", "Mobo/Eyes", [0, 1.12, 0], order=12),
    svg("Mouth", "Mobo/Mouth", [0, 0.5, 0], order=12),
])
title = {"name": "Title", "transform": {"position": [0, 0.18, 0]}, "components": [{"type": "TextMesh", "fields": {
    "_fontSize": 84, "_characterSize": 0.12, "_anchor": 4, "_alignment": 1, "_color": [0.17, 0.13, 0.28, 1],
    "_sortingLayerName": "FrontObject", "_sortingOrder": 21}}]}
logo = svg("Logo", None, [0, 3.55, 0], children=[svg("Plate", "LogoPlate", [0, 0, 0], layer="FrontObject", order=20), title],
    extra=[{"type": "SplashScreenLogo", "fields": {
        "_messageToListen": 5008,
        "_englishSvg": {"$asset": P + "LogoPlate"}, "_simplifiedChineseSvg": {"$asset": P + "LogoPlate"},
        "_traditionalChineseSvg": {"$asset": P + "LogoPlate"}, "_logo": "Logo/Plate", "_title": "Logo/Title",
        "_englishTitle": "Bravik World", "_simplifiedChineseTitle": "布拉维克的世界", "_traditionalChineseTitle": "布拉維克的世界"}}])

scene = {"roots": [
    {"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
     "components": [{"type": "Camera", "fields": {"_orthographicSize": 5.4, "_backgroundColor": [0.56, 0.83, 1, 1]}},
                    {"type": "AudioListener"}]},
    # The sky is the camera's clear colour; the sun hangs in it.
    svg("Sun", "Sun", [6.8, 3.5, 0], layer="Background", order=0),
    svg("Clouds", None, [0, 0, 0], children=[
        svg("Cloud1", "Cloud", [-6.2, 3.7, 0], layer="Background", order=1),
        svg("Cloud2", "Cloud", [-1.2, 4.3, 0], layer="Background", order=1, scale=[0.7, 0.7, 1]),
        svg("Cloud3", "Cloud", [5.4, 2.7, 0], layer="Background", order=1, scale=[0.85, 0.85, 1]),
    ]),
    svg("Hills", "Hills", [0, -2.6, 0], layer="Background", order=2),
    bravik, mobo, logo,
    svg("Foreground", "Foreground", [0, -4.1, 0], layer="FrontObject", order=0),
]}
out = os.path.join(os.path.dirname(__file__), "..", "assets", "Scenes", "SplashScreen.json")
os.makedirs(os.path.dirname(out), exist_ok=True)
with open(out, "w", encoding="utf-8") as f:
    json.dump(scene, f, ensure_ascii=False, indent=1)
    f.write("\n")
