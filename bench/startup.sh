#!/usr/bin/env bash
# Times the game's start against a bare window of the window library, as whole processes:
# bare, cold (an empty data folder) and warm (a data folder an earlier run filled), one after
# another, three rounds, then each start's ratio to the bare window of its own round.
# A start is the process from launch until it has drawn the first wardrobe frame and quit.
# Then the frames a player sees: the game played from the loading scene through bench/tour.txt,
# cold and warm, with the longest frames of each stretch (a frame is its update and drawing), and
# a first start on a machine whose GL driver has no shader of the game saved yet.
#   bench/startup.sh [ROUNDS]
source "$(dirname "$0")/whole-process.sh"

# Seconds one command takes, launch to exit. A launch that the X server turned away (it does
# now and then under load, before any of our code runs) is timed again.
seconds() {
    local start end try
    for try in 1 2 3; do
        start=$(date +%s%N)
        if "$@" >"$work/out" 2>&1; then
            end=$(date +%s%N)
            echo "scale=3; ($end - $start) / 1000000000" | bc
            return
        fi
        grep -q "Failed to open display" "$work/out" || break
    done
    echo "failed: $*" >&2
    tail -20 "$work/out" >&2
    exit 1
}
first_frame() { seconds dotnet "$game_dll" --scene 1 --frames 1 --data-dir "$1"; }

# The warm folder is filled by one start beforehand; each tool is run once so the disk cache holds it.
seconds dotnet "$bare" >/dev/null
first_frame "$work/warm" >/dev/null

cold_ratios=() warm_ratios=()
printf '%-6s %8s %8s %8s %10s %10s\n' round bare cold warm cold/bare warm/bare
for round in $(seq "$rounds"); do
    b=$(seconds dotnet "$bare") || exit 1
    c=$(first_frame "$work/cold-$round") || exit 1
    w=$(first_frame "$work/warm") || exit 1
    cr=$(echo "scale=2; $c / $b" | bc) wr=$(echo "scale=2; $w / $b" | bc)
    cold_ratios+=("$cr") warm_ratios+=("$wr")
    printf '%-6s %7.2fs %7.2fs %7.2fs %9.2fx %9.2fx\n' "$round" "$b" "$c" "$w" "$cr" "$wr"
done

summary() { printf '%s\n' "${@:2}" | sort -g | awk -v what="$1" '{ v[NR] = $1 } END { printf "%s: min %.2fx, median %.2fx, max %.2fx\n", what, v[1], v[int((NR + 1) / 2)], v[NR] }'; }
summary "cold / bare" "${cold_ratios[@]}"
summary "warm / bare" "${warm_ratios[@]}"

# Frame times of one play of the tour: the first frame, the longest from the next one to the
# wardrobe's first frame, the longest after that. A second argument names an empty folder for the
# GL driver's shader cache, as on a machine that has never run the game.
tour() {
    local times="$work/frames" data="$1" driver=()
    [ -n "${2:-}" ] && driver=(MESA_SHADER_CACHE_DIR="$2")
    # The tour takes about 720 frames; the program then goes on until the frame limit.
    seconds env "${driver[@]}" dotnet "$game_dll" --script "$repo_root/bench/tour.txt" --frames 760 --frame-times "$times" --data-dir "$data" >/dev/null
    awk '$1 == 0 { first = $3 }
         $2 == 1 && !seen { seen = $1 }
         $1 > 0 && (!seen || $1 == seen) && $3 > load { load = $3 }
         seen && $1 > seen && $3 > tour { tour = $3; at = $1 }
         END { printf "%.0f %.0f %.0f %d\n", first, load, tour, at }' "$times"
}

echo
printf '%-6s %-5s %12s %22s %18s\n' round data "first frame" "longest to wardrobe" "longest in tour"
firsts=() loads=() tours=()
for round in $(seq "$rounds"); do
    for data in cold warm; do
        folder="$work/warm"
        [ "$data" = cold ] && folder="$work/tour-cold-$round"
        read -r first load most at < <(tour "$folder")
        firsts+=("$first") loads+=("$load") tours+=("$most")
        printf '%-6s %-5s %10s ms %19s ms %12s ms (frame %s)\n' "$round" "$data" "$first" "$load" "$most" "$at"
    done
done
milliseconds() { printf '%s\n' "${@:2}" | sort -g | awk -v what="$1" '{ v[NR] = $1 } END { printf "%s: min %d ms, median %d ms, max %d ms\n", what, v[1], v[int((NR + 1) / 2)], v[NR] }'; }
milliseconds "first frame" "${firsts[@]}"
milliseconds "longest frame to the wardrobe" "${loads[@]}"
milliseconds "longest frame in the tour" "${tours[@]}"

# The first start on a machine whose GL driver has saved nothing of the game: each play has an
# empty data folder and an empty driver cache of its own.
echo
printf '%-6s %12s %22s %18s\n' round "first frame" "longest to wardrobe" "longest in tour"
firsts=() loads=() tours=()
for round in $(seq "$rounds"); do
    read -r first load most at < <(tour "$work/tour-first-$round" "$work/driver-cache-$round")
    firsts+=("$first") loads+=("$load") tours+=("$most")
    printf '%-6s %10s ms %19s ms %12s ms (frame %s)\n' "$round" "$first" "$load" "$most" "$at"
done
milliseconds "first frame, empty driver cache" "${firsts[@]}"
milliseconds "longest frame to the wardrobe, empty driver cache" "${loads[@]}"
milliseconds "longest frame in the tour, empty driver cache" "${tours[@]}"
