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


def picture(name):
    """A lesson icon of assets/InteractVideo/Pictures/ (tools/lessons/make_lesson_pictures.py)."""
    return {"$asset": f"{FOLDER}/Pictures/{name}"}


# The icon of each step kind on the step menu.
STEP_ICONS = {"InteractVideoStep_Video": "Step_Video", "InteractVideoStep_Game": "Step_Game", "InteractVideoStep_QA": "Step_Questions",
              "InteractVideoStep_Adventure": "Step_Adventure", "InteractVideoStep_Report": "Report_Medal",
              "InteractVideoStep_StageReport": "Course_ScienceReview"}


# The games an adventure step draws its run from: each is a game step of its own.
ADVENTURE_GAMES = [("Memory", 16, "Minigames/Memory/GameMemory"), ("Tangram", 26, "Minigames/Tangram/GameTangram"),
                   ("Balance", 28, "Minigames/Balance/GameBalance"), ("Puzzle", 45, "Minigames/Puzzle/GamePuzzle"),
                   ("Differences", 4, "Minigames/FindDifferences/GameFindDifferences")]


def adventure_games():
    refs = []
    for name, game_type, game_path in ADVENTURE_GAMES:
        path = f"{FOLDER}/AdventureGames/{name}"
        write(path, {"_name": name + " adventure game", "_icon": picture("Step_Game"), "_minigamePath": game_path,
                     "_minigameType": game_type})
        refs.append(ref(path, "InteractVideoStep_Game"))
    return refs


# Each course's question page: a yes-or-no question, then one answered by tapping the right picture. The voices
# are records of assets/Lessons/Pages/Voices (tools/lessons/make_lesson_pages.py); the pictures are the lesson
# video step's (tools/lessons/make_video_step_content.py).
PICTURE_QUESTIONS = {
    "Farm Friends": ("IV_Question_WhoSaysMoo", "q_who_says_moo", ["Cow"], ["Pig", "Sheep"]),
    "Sea Life": ("IV_Question_WhoLivesInSea", "q_who_lives_in_sea", ["Fish"], ["Cow"]),
    "Floating": ("IV_Question_WhatFloats", "q_what_floats", ["Boat"], ["Stone"]),
    "Shapes": ("IV_Question_WhichTriangle", "q_which_triangle", ["Triangle"], ["Square", "Ball"]),
    "Science Review": ("IV_Question_WhichRolls", "q_which_rolls", ["Ball"], ["Square"]),
}


def voice(name):
    return {"$asset": f"Lessons/Pages/Voices/{name}"}


def qa_steps(title):
    key = title.replace(" ", "")
    spoken = "q_" + title.lower().replace(" ", "_")
    steps = [{"_questionMsg": "IV_Question_" + key, "_introAudio": voice(spoken),
              "_options": [{"_text": "IV_Yes", "_isCorrect": True}, {"_text": "IV_No", "_isCorrect": False}]}]
    msg, spoken, right, wrong = PICTURE_QUESTIONS[title]
    steps.append({"_questionMsg": msg, "_introAudio": voice(spoken),
                  "_options": [{"_icon": {"$asset": f"Lessons/VideoStep/Pictures/{name}"}, "_text": "", "_isCorrect": name in right}
                               for name in right + wrong]})
    return steps


def course(cat, number, title, game_type, game_path, questions):
    base = f"{FOLDER}/Category{cat}/Course{number}"
    key = title.replace(" ", "")
    steps = [
        (f"{base}/Step0_Video", "InteractVideoStep_Video", {
            "_name": "IV_Step_Video", "_videoUrl": f"Lessons/{cat}_{number}.mp4", "_endTrimLengthMs": 500.0,
            "_playablePath": "Lessons/VideoStep/InteractVideoStep",
            "_question": [{"_jumpTime": q - 500.0, "_questionTime": q, "_question": f"{base}/Question{i}",
                           "_imageNames": []} for i, q in enumerate(questions)]}),
        (f"{base}/Step1_Game", "InteractVideoStep_Game", {
            "_name": "IV_Step_Game", "_minigamePath": game_path, "_minigameType": game_type}),
        (f"{base}/Step2_QA", "InteractVideoStep_QA", {
            "_name": "IV_Step_Questions", "_needRandomPeek": False, "_randomPeekCount": 0, "_steps": qa_steps(title)}),
        (f"{base}/Step3_Gift", "InteractVideoStep_Adventure", {"_name": "IV_Step_Adventure", "_games": adventure_games()}),
        (f"{base}/Step4_Report", "InteractVideoStep_Report", {"_name": "IV_Step_Report", "_studyPoints": ["IV_Study_" + key]}),
    ]
    for name, kind, record in steps:
        write(name, dict(record, _icon=picture(STEP_ICONS[kind])))
    write(base, {"_name": "IV_Course_" + key, "_shortName": "IV_Course_" + key, "_titleTips": "IV_Study_" + key, "_openTimeStr": "",
                 "_titleIcon": picture("Course_" + key), "_reportIcon": picture("Report_Medal"),
                 "_steps": [ref(name, kind) for name, kind, _ in steps]})
    return ref(base, "InteractVideoCourse")


def stage_course(cat, number, title, game_type, game_path, summed):
    """A stage course: a game, review questions and the gift, then the stage report over the courses it sums up."""
    base = f"{FOLDER}/Category{cat}/Course{number}"
    key = title.replace(" ", "")
    steps = [
        (f"{base}/Step0_Game", "InteractVideoStep_Game", {
            "_name": "IV_Step_Game", "_minigamePath": game_path, "_minigameType": game_type}),
        (f"{base}/Step1_QA", "InteractVideoStep_QA", {
            "_name": "IV_Step_Questions", "_needRandomPeek": False, "_randomPeekCount": 0, "_steps": qa_steps(title)}),
        (f"{base}/Step2_Gift", "InteractVideoStep_Adventure", {"_name": "IV_Step_Adventure", "_games": adventure_games()}),
        (f"{base}/Step3_StageReport", "InteractVideoStep_StageReport", {"_name": "IV_Step_Report", "_courses": summed}),
    ]
    for name, kind, record in steps:
        write(name, dict(record, _icon=picture(STEP_ICONS[kind])))
    write(base, {"_name": "IV_Course_" + key, "_shortName": "IV_Course_" + key, "_titleTips": "IV_Study_" + key, "_openTimeStr": "",
                 "_isStageCourse": True, "_titleIcon": picture("Course_" + key), "_reportIcon": picture("Course_ScienceReview"),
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
                rect([0.5, 0], [0.5, 0], [0, 56], [284, 92]),
                {"type": "UiText", "fields": {"_text": "", "_fontSize": 38, "_alignment": 4, "_wrap": True, "_lineSpacing": 0.95,
                                              "_color": [0.176, 0.165, 0.196, 1], "_raycastTarget": False}},
                {"type": "LocalizeTextMesh", "fields": {"_languagePath": "ContentLocalization/", "_translation": "IV_StudyReport",
                                                        "_text": "IV_ParentCenterButton/Label:UiText"}}]},
        ],
    })


# The lesson video category "Sing Along": plain videos, no courses (clips by tools/lessons/make_lesson_videos.py,
# each with its picture). Its videos' names are text keys (tools/lessons/lesson_texts.py); the art-video series
# the art-video page lists from the game's own files use the same clips' kind.
SONGS = [("IV_Video_CountingSong", "song_0"), ("IV_Video_ColourSong", "song_1"), ("IV_Video_GardenSong", "song_2")]
ART_SERIES = [("IV_Art_Painting", "IV_Art_PaintingTag", [("IV_Art_Rainbow", "art_0"), ("IV_Art_Flowers", "art_1")])]


def video_category(cat):
    path = f"{FOLDER}/Category{cat}"
    write(path, {"_name": "IV_Category_SingAlong", "_videoIdex": f"iv-{cat}", "_categoryIndex": cat, "_speciesType": 0,
                 "_content": "IV_Category_SingAlongContent", "_isPublished": True, "_icon": picture("Category_SingAlong"),
                 "_parentCenterIcon": picture("Category_SingAlong"), "_isNew": True, "_videoCategoryType": "SingAlong",
                 "_videosList": [{"_name": name, "_shortName": name, "_titleTips": name, "_iconUrl": f"Lessons/Videos/{clip}.png",
                                  "_videoUrl": f"Lessons/Videos/{clip}.mp4"} for name, clip in SONGS]})
    series = [{"VideoType": 3, "Title": title, "Description": "", "IconUrl": f"Lessons/ArtVideos/{episodes[0][1]}.png",
               "Featured": False, "VideoId": "art-" + str(i), "Tag": tag,
               "Episodes": [{"SectionId": f"art-{i}-{j}", "VideoId": "art-" + str(i), "Title": name, "TitleEn": name,
                             "IconUrl": f"Lessons/ArtVideos/{clip}.png", "VideoUrl": f"Lessons/ArtVideos/{clip}.mp4",
                             "VideoEnUrl": f"Lessons/ArtVideos/{clip}.mp4"} for j, (name, clip) in enumerate(episodes)]}
              for i, (title, tag, episodes) in enumerate(ART_SERIES)]
    with open(os.path.join(ROOT, FOLDER, "ArtVideos.json"), "w", encoding="utf-8") as f:
        json.dump(series, f, indent=2, ensure_ascii=False)
        f.write("\n")
    return ref(path, "InteractVideoCategory_Video")

# ---- the painting courses: the lite painting game, the gift, and the report page that shows the painting ------------
LITE = "Lessons/LiteGame"
# category: (course key, backdrop, sticker picture), each the last course of its category.
PAINTING_COURSES = {0: ("PaintFarm", "Backdrop_Farm", "Lessons/VideoStep/Pictures/Cow"),
                    1: ("PaintSea", "Backdrop_Sea", "Lessons/VideoStep/Pictures/Boat")}


def painting_course(cat, number, key, backdrop, sticker):
    """A painting course (tools/lessons/make_lite_game.py draws its game): the painting, which is the course's gift step,
    then the report page that shows it."""
    base = f"{FOLDER}/Category{cat}/Course{number}"
    steps = [
        (f"{base}/Step0_LiteGame", "InteractVideoStep_LiteGame", {
            "_name": "IV_Step_Painting", "_icon": {"$asset": f"{LITE}/Pictures/Course_{key}"},
            "_gameTemplate": {"$asset": f"{LITE}/LiteGamePainting"},
            "_gameConfig": {"$asset": f"{LITE}/Config/{key}_Config", "type": "LiteGameConfigPainting"}}),
        (f"{base}/Step1_LiteReport", "InteractVideoStep_LiteReport", {
            "_name": "IV_Step_MyPainting", "_icon": picture("Report_Medal"), "_studyPoints": ["IV_Study_" + key],
            "_background": {"$asset": f"{LITE}/Pictures/{backdrop}"},
            "_draggableItemAsset": {"$asset": sticker}}),
    ]
    for name, kind, record in steps:
        write(name, record)
    write(base, {"_name": "IV_Course_" + key, "_shortName": "IV_Course_" + key, "_titleTips": "IV_Study_" + key, "_openTimeStr": "",
                 "_titleIcon": {"$asset": f"{LITE}/Pictures/Course_{key}"}, "_reportIcon": picture("Report_Medal"),
                 "_steps": [ref(name, kind) for name, kind, _ in steps]})
    return ref(base, "InteractVideoCourse")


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
        if cat == 1:
            refs.append(stage_course(cat, len(refs), "Science Review", 45, "Minigames/Puzzle/GamePuzzle", list(refs)))
        refs.append(painting_course(cat, len(refs), *PAINTING_COURSES[cat]))
        path = f"{FOLDER}/Category{cat}"
        write(path, {"_name": "IV_Category_" + name, "_videoIdex": f"iv-{cat}", "_categoryIndex": cat, "_speciesType": species,
                     "_content": "IV_CategoryTips_" + name, "_isPublished": True, "_icon": picture("Category_" + name),
                     "_parentCenterIcon": picture("Category_" + name), "_isNew": False, "_newCourses": refs, "_backendFolderPath": ""})
        categories.append(ref(path, "InteractVideoCategory_Course"))
    categories.append(video_category(len(categories)))
    write("interactVideo_database", {
        "SeasonOneData": categories,
        "NewInteractVideoPlan": [{"Level": 1, "Description": "Level 1", "VideoData": categories}],
        "_parentCenterPageTemplate": {"$asset": "Lessons/Pages/IV_ParentCenterPage"},
        "_reportConfig": {"_evaluateMsgs": [{"MinCount": 0, "EvaluateMsg": "IV_Good"}],
                          "_rankRateDatas": [{"MinRace": 3, "MinRankRate": 95, "MaxRankRate": 99},
                                             {"MinRace": 0, "MinRankRate": 88, "MaxRankRate": 94}]},
        "_contentTypeInfos": [{"Type": 0, "Name": "Course", "Icon": picture("Step_Adventure")},
                              {"Type": 1, "Name": "Video", "Icon": picture("Step_Video")}],
        "_speciesConfigs": [{"Name": "IV_Category_Animals", "Type": 0, "Icon": picture("Category_Animals"), "TotalItemCount": 2},
                            {"Name": "IV_Category_Science", "Type": 2, "Icon": picture("Category_Science"), "TotalItemCount": 2}],
    })


if __name__ == "__main__":
    main()
