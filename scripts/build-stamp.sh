#!/usr/bin/env bash
# Sourced by run.sh and test.sh: set-up and build are skipped while a stamp of their inputs is unchanged.
# The stamp lists every input file with its size and modification time (sources, projects, assets, scripts,
# the bootstrap script included), so an edit, a new file or a deleted one all count as a change.

stamp_dir() { echo "$1/obj/build-stamps"; }

stamp_signature() {
  local root="$1"
  (
    cd "$root" || exit 1
    find src tests bench assets scripts build \( -name bin -o -name obj -o -name TestResults \) -prune -o -type f -printf '%p %s %T@\n'
    find . -maxdepth 1 -type f \( -name '*.sln' -o -name '*.props' -o -name '*.targets' -o -name 'global.json' -o -name 'NuGet.config' \) -printf '%p %s %T@\n'
  ) | LC_ALL=C sort | sha1sum | cut -d' ' -f1
}

# stamp_fresh ROOT NAME SIGNATURE OUTPUT...: true when NAME was built from exactly these inputs and its outputs exist.
stamp_fresh() {
  local file="$(stamp_dir "$1")/$2" signature="$3" output
  shift 3
  for output in "$@"; do [ -f "$output" ] || return 1; done
  [ -f "$file" ] && [ "$(cat "$file")" = "$signature" ]
}

# stamp_record ROOT SIGNATURE NAME...: remembers a successful build of each NAME.
stamp_record() {
  local root="$1" signature="$2" dir name
  shift 2
  dir="$(stamp_dir "$root")"
  mkdir -p "$dir"
  for name in "$@"; do echo "$signature" >"$dir/$name"; done
}
