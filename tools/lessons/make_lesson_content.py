#!/usr/bin/env python3
"""Writes the lesson database "interactVideo_database" and its categories, courses and steps under assets/."""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")
FOLDER = "InteractVideo"


def write(name, record):
    path = os.path.join(ROOT, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(record, f, indent=2, ensure_ascii=False)
        f.write("\n")


def ref(name, kind):
    return {"$asset": name, "type": kind}


def course(cat, number, title, game_type, game_path, questions):
    base = f"{FOLDER}/Category{cat}/Course{number}"
    steps = [
        (f"{base}/Step0_Video", "InteractVideoStep_Video", {
            "_name": title + " video", "_videoUrl": f"Lessons/{cat}_{number}.mp4", "_endTrimLengthMs": 500.0,
            "_playablePath": "Lessons/VideoStep/InteractVideoStep",
            "_question": [{"_jumpTime": q - 500.0, "_questionTime": q, "_question": f"{base}/Question{i}",
                           "_imageNames": []} for i, q in enumerate(questions)]}),
        (f"{base}/Step1_Game", "InteractVideoStep_Game", {
            "_name": title + " game", "_minigamePath": game_path, "_minigameType": game_type}),
        (f"{base}/Step2_QA", "InteractVideoStep_QA", {
            "_name": title + " questions", "_needRandomPeek": False, "_randomPeekCount": 0,
            "_steps": [{"_questionMsg": "IV_Question_" + title.replace(" ", ""),
                        "_options": [{"_text": "IV_Yes", "_isCorrect": True}, {"_text": "IV_No", "_isCorrect": False}]}]}),
        (f"{base}/Step3_Gift", "InteractVideoStep_Adventure", {"_name": title + " adventure", "_games": []}),
        (f"{base}/Step4_Report", "InteractVideoStep_Report", {"_name": title + " report", "_studyPoints": ["IV_Study_" + title.replace(" ", "")]}),
    ]
    for name, kind, record in steps:
        write(name, record)
    write(base, {"_name": title, "_shortName": title, "_titleTips": title, "_openTimeStr": "",
                 "_steps": [ref(name, kind) for name, kind, _ in steps]})
    return ref(base, "InteractVideoCourse")


def report_button():
    """The lesson report button of the parent centre: the report icon above its label."""
    rect = lambda amin, amax, pos, size: {"type": "RectTransform", "fields": {
        "_anchorMin": amin, "_anchorMax": amax, "_anchoredPosition": pos, "_sizeDelta": size, "_pivot": [0.5, 0.5]}}
    write("MyCenterMenuItem/IV_ParentCenterButton", {
        "name": "IV_ParentCenterButton",
        "components": [rect([0.5, 0.5], [0.5, 0.5], [0, 0], [300, 300])],
        "children": [
            {"name": "Icon", "components": [
                rect([0.5, 1], [0.5, 1], [0, -115], [170, 170]),
                {"type": "SvgImage", "fields": {"_color": [1, 1, 1, 1], "_raycastTarget": False, "_preserveAspect": True,
                                                "_picture": {"$asset": "MyCenterMenuItem/Pictures/IV_ReportIcon"}}}]},
            {"name": "Label", "components": [
                rect([0.5, 0], [0.5, 0], [0, 62], [280, 70]),
                {"type": "UiText", "fields": {"_text": "学习报告", "_fontSize": 44, "_alignment": 4, "_wrap": False,
                                              "_color": [0.176, 0.165, 0.196, 1], "_raycastTarget": False}}]},
        ],
    })


def main():
    report_button()
    categories = []
    for cat, name, species, courses in [
        (0, "Animals", 0, [("Farm Friends", 16, "Minigames/Memory/GameMemory", [3000.0, 6000.0]),
                            ("Sea Life", 26, "Minigames/Tangram/GameTangram", [4000.0])]),
        (1, "Science", 2, [("Floating", 28, "Minigames/Balance/GameBalance", [2500.0]),
                            ("Shapes", 26, "Minigames/Tangram/GameTangram", [3500.0])]),
    ]:
        refs = [course(cat, i, *c) for i, c in enumerate(courses)]
        path = f"{FOLDER}/Category{cat}"
        write(path, {"_name": name, "_videoIdex": f"iv-{cat}", "_categoryIndex": cat, "_speciesType": species,
                     "_content": name, "_isPublished": True, "_isNew": False, "_newCourses": refs, "_backendFolderPath": ""})
        categories.append(ref(path, "InteractVideoCategory_Course"))
    write("interactVideo_database", {
        "SeasonOneData": categories,
        "NewInteractVideoPlan": [{"Level": 1, "Description": "Level 1", "VideoData": categories}],
        "_reportConfig": {"_evaluateMsgs": [{"MinCount": 0, "EvaluateMsg": "IV_Good"}],
                          "_rankRateDatas": [{"MinRace": 3, "MinRankRate": 95, "MaxRankRate": 99},
                                             {"MinRace": 0, "MinRankRate": 88, "MaxRankRate": 94}]},
        "_contentTypeInfos": [{"Type": 0, "Name": "Course"}, {"Type": 1, "Name": "Video"}],
        "_speciesConfigs": [{"Name": "Animals", "Type": 0, "TotalItemCount": 2}, {"Name": "Science", "Type": 2, "TotalItemCount": 2}],
    })


if __name__ == "__main__":
    main()
