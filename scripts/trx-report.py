#!/usr/bin/env python3
"""Reads the test runs' TRX files for test.sh.

  trx-report.py failed-methods RESULTS   one line per test project: the project file, a tab, a filter that
                                         selects every failed test method of the first runs (nothing when
                                         there are none, or too many to be chance)
  trx-report.py summary RESULTS          prints each failure with its message, says which failed tests passed
                                         when run again, and ends with: passed failed skipped first-run-failed
"""
import glob
import os
import sys
import xml.etree.ElementTree as ET

NS = {"t": "http://microsoft.com/schemas/VisualStudio/TeamTest/2010"}
RERUN_PREFIX = "Rerun."
MOST_RERUN = 25  # more failed methods than this is a real breakage, not a loaded machine


def runs(results):
    first, again = [], []
    for path in sorted(glob.glob(os.path.join(results, "*.trx"))):
        (again if os.path.basename(path).startswith(RERUN_PREFIX) else first).append(path)
    return first, again


def read(path):
    """The results of one TRX file: (display name, outcome, method id, project, message, stack) each."""
    root = ET.parse(path).getroot()
    methods = {}
    for test in root.iterfind(".//t:UnitTest", NS):
        method = test.find("t:TestMethod", NS)
        if method is None:
            continue
        methods[test.get("id")] = (method.get("className", "") + "." + method.get("name", ""),
                                   project_of(method.get("codeBase", "")))
    rows = []
    for result in root.iterfind(".//t:UnitTestResult", NS):
        method, project = methods.get(result.get("testId"), ("", ""))
        message = result.findtext("t:Output/t:ErrorInfo/t:Message", "", NS)
        stack = result.findtext("t:Output/t:ErrorInfo/t:StackTrace", "", NS)
        rows.append((result.get("testName", ""), result.get("outcome", ""), method, project, message, stack))
    return rows


def project_of(code_base):
    # .../tests/Game.Tests/bin/Release/net10.0/X.dll -> tests/Game.Tests/Game.Tests.csproj
    parts = code_base.replace("\\", "/").split("/")
    if "bin" not in parts:
        return ""
    folder = parts[: len(parts) - 1 - parts[::-1].index("bin")]
    if len(folder) < 2:
        return ""
    return "/".join(folder[-2:]) + "/" + folder[-1] + ".csproj"


def failed(rows):
    return [r for r in rows if r[1] in ("Failed", "Error", "Timeout", "Aborted")]


def failed_methods(results):
    first, _ = runs(results)
    by_project = {}
    for path in first:
        for row in failed(read(path)):
            if row[2] and row[3]:
                by_project.setdefault(row[3], set()).add(row[2])
    if sum(len(m) for m in by_project.values()) > MOST_RERUN:
        return
    for project, methods in sorted(by_project.items()):
        print(project + "\t" + "|".join("FullyQualifiedName=" + m for m in sorted(methods)))


def summary(results):
    first, again = runs(results)
    passed = failures = skipped = 0
    first_failed = []
    for path in first:
        rows = read(path)
        for row in rows:
            if row[1] == "Passed":
                passed += 1
            elif row[1] == "NotExecuted":
                skipped += 1
        first_failed += failed(rows)
    again_outcome = {}
    for path in again:
        for row in read(path):
            again_outcome[row[0]] = row[1]
    recovered = [r for r in first_failed if again_outcome.get(r[0]) == "Passed"]
    for row in first_failed:
        print("test.sh: failed: " + row[0])
        for line in (row[4].strip().splitlines() + row[5].strip().splitlines()[:12]):
            print("    " + line)
    if recovered:
        print("test.sh: %d test(s) failed in the full run and passed when run again on their own "
              "(they count as passed; each is a flaky test to mend):" % len(recovered))
        for row in recovered:
            print("    " + row[0])
    passed += len(recovered)
    failures = len(first_failed) - len(recovered)
    print("%d %d %d %d" % (passed, failures, skipped, len(first_failed)))


if __name__ == "__main__":
    if len(sys.argv) != 3 or sys.argv[1] not in ("failed-methods", "summary"):
        sys.exit(__doc__)
    (failed_methods if sys.argv[1] == "failed-methods" else summary)(sys.argv[2])
