#!/usr/bin/env bash
# Sourced by test.sh: splits the game's tests into shards that run as separate test processes at once.
# The engine keeps process-wide state, so tests inside one process run one at a time; the shards are the
# parallelism. Each listed namespace or class goes whole to one shard, heaviest first onto the lightest shard;
# "*" stands for every test not listed (new classes included), which keeps the shards complete as tests are added.

# Seconds each group took in a full run (scripts/test-shard-weights.tsv, written from a run's TRX files by
# scripts/shard-weights.py); only the balance matters.
shard_weights() {
  cat "$(dirname "${BASH_SOURCE[0]}")/test-shard-weights.tsv"
}

# engine_filters: the engine's tests in three processes, one filter a line. The video tests spend most of their
# time waiting on their local servers' streams, which play in real time, so they go apart from the rest.
engine_filters() {
  local video=BravikWorld.Engine.Tests.Video
  echo "FullyQualifiedName~$video.HlsStreamTests|FullyQualifiedName~$video.StreamVideoPlayerTests"
  echo "FullyQualifiedName~$video.&FullyQualifiedName!~$video.HlsStreamTests&FullyQualifiedName!~$video.StreamVideoPlayerTests"
  echo "FullyQualifiedName!~$video."
}

# shard_count: how many game shards this machine runs; TEST_SHARDS overrides.
shard_count() {
  local count cores memory_gb
  if [ -n "${TEST_SHARDS:-}" ]; then
    count=$TEST_SHARDS
  else
    cores=$(nproc 2>/dev/null || echo 2)
    # A test process keeps about one core busy (test.sh keeps software GL in its own thread); one core is left
    # to the engine's tests (three processes that mostly wait) and one to the X servers. A test process holds up
    # to about 2.4 GB, most far less (eleven at once held 14 GB at most): 1.7 GB of free memory a shard.
    memory_gb=$(awk '/^MemAvailable:/ { print int($2 / 1048576) }' /proc/meminfo 2>/dev/null || echo 4)
    count=$((cores - 2))
    [ "$count" -gt $((memory_gb * 3 / 5)) ] && count=$((memory_gb * 3 / 5))
    [ "$count" -gt 16 ] && count=16
  fi
  [ "$count" -lt 1 ] && count=1
  echo "$count"
}

# shard_filters COUNT: one test filter a line, COUNT lines; an empty line when COUNT is 1 (run everything).
shard_filters() {
  local count=$1
  if [ "$count" -le 1 ]; then echo ""; return; fi
  shard_weights | awk -F'\t' -v k="$count" '
    { weight[NR] = $1; group[NR] = $2; n = NR
      if ($2 != "*") others = others (others == "" ? "" : "&") "FullyQualifiedName!~" $2 }
    END {
      for (i = 1; i <= k; i++) load[i] = 0
      for (j = 1; j <= n; j++) {
        best = 1
        for (i = 2; i <= k; i++) if (load[i] < load[best]) best = i
        load[best] += weight[j]
        clause = group[j] == "*" ? "(" others ")" : "FullyQualifiedName~" group[j]
        filter[best] = filter[best] (filter[best] == "" ? "" : "|") clause
      }
      for (i = 1; i <= k; i++) print filter[i]
    }'
}
