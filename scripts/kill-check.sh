#!/usr/bin/env bash
# Kills the real game under Xvfb while it saves, again and again, and proves that nothing is lost: every save file still
# parses, nothing is set aside as damaged, and Continue leads back into the scene the save names.
#
# The saves it starts from are every story step of every leg (`./playtest walk --saves`). Each round copies one of them,
# starts the game, presses Continue and kills the process at a random moment of its start or of the scene's load, when
# the scene writes its files; then it starts the game again on what is left and follows Continue into the scene.
#
#   scripts/kill-check.sh [KILLS] [JOBS]      300 kills, 4 games side by side, unless told otherwise
set -euo pipefail
source "$(dirname "$0")/common.sh"

kills=${1:-300}
jobs=${2:-4}
install_missing "${game_packages[@]}" xvfb xdotool python3 procps || true

echo "== Building"
for project in src/Tessaline.Desktop tools/Tessaline.Playtest; do
  output=$(dotnet build "$root/$project" -c Release -p:RunAnalyzers=false -v quiet -clp:NoSummary 2>&1) || fail "$output"
done
scratch=$(mktemp -d)
[ -z "${KEEP:-}" ] || echo "Keeping $scratch"
trap 'pkill -KILL -P $$ 2>/dev/null || true; [ -n "${KEEP:-}" ] || rm -rf "$scratch"' EXIT

# The game is run from a copy of its own, so that a build in the meantime cannot change it halfway through.
cp -r "$(dirname "$(built src/Tessaline.Desktop)")" "$scratch/game"
program=$scratch/game/Tessaline.Desktop.dll
playtest=$(built tools/Tessaline.Playtest)
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER SDL_VIDEODRIVER

echo "== Every story step's save"
dotnet "$playtest" walk --saves "$scratch/saves" >"$scratch/walk.log" 2>&1 || fail "The walk failed: $(tail -n 20 "$scratch/walk.log")"
mapfile -t saves < <(find "$scratch/saves" -mindepth 1 -maxdepth 1 -type d | sort)
[ ${#saves[@]} -gt 0 ] || fail "The walk kept no saves."
echo "${#saves[@]} saves"

# Whether every XML file of a data folder parses, and what scene the journey's file names.
cat >"$scratch/inspect.py" <<'PY'
import glob, os, sys
import xml.etree.ElementTree as ET
data = os.path.join(sys.argv[1], "Data")
bad = []
for path in sorted(glob.glob(os.path.join(data, "**", "*.xml"), recursive=True) + glob.glob(os.path.join(data, "**", "*.xml.bak"), recursive=True)):
    try:
        ET.parse(path)
    except Exception as error:
        bad.append(f"{os.path.relpath(path, data)}: {error}")
if bad:
    print("UNREADABLE " + "; ".join(bad))
    sys.exit(1)
scene = ""
for name in ("Constants.xml", "Constants.xml.bak"):
    try:
        scene = ET.parse(os.path.join(data, name)).getroot().findtext("Current_Scene") or ""
        break
    except Exception:
        pass
print(scene)
PY

# One game under its own X server: waits for a line in its log, taps where Continue stands.
logged() { grep -qE "$2" "$1/Tessaline.log" 2>/dev/null; }

await() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.1
  done
}

# Continue is the first of the two wide buttons under the title, at the same place in every language.
press_continue() {
  local window
  window=$(xdotool search --onlyvisible --name '^Tessaline$' 2>/dev/null | head -n 1)
  [ -n "$window" ] && xdotool mousemove --window "$window" 478 189 mousedown 1 sleep 0.1 mouseup 1
}

# Presses Continue until the start menu gives way, as a player would who pressed while its buttons were still coming in.
follow_continue() {
  local folder=$1 scene=$2 deadline=$((SECONDS + 120))
  while ((SECONDS < deadline)); do
    logged "$folder" "Entered ${scene}\$" && return 0
    [[ $(grep 'Entered ' "$folder/Tessaline.log" | tail -n 1) == *"Entered StartMenu" ]] && press_continue
    sleep 3
  done
  return 1
}

# Runs rounds FIRST, FIRST+JOBS, ... on one X server, and writes a line per round.
worker() {
  local worker=$1 server round folder game scene moment said
  Xvfb -displayfd 3 -screen 0 1280x800x24 -nolisten tcp -noreset 3>"$scratch/display$worker" 2>/dev/null &
  server=$!
  trap 'kill -KILL ${game:-} $server 2>/dev/null || true' EXIT
  await 20 test -s "$scratch/display$worker" || {
    echo "FAIL worker $worker: no X server"
    return
  }
  export DISPLAY=:$(cat "$scratch/display$worker")
  RANDOM=$((worker * 7919 + 17))
  for ((round = worker; round < kills; round += jobs)); do
    folder=$scratch/round$round
    rm -rf "$folder"
    cp -r "${saves[round % ${#saves[@]}]}" "$folder"

    # The kill: during the start, while the start menu saves the settings, or while the scene loads and saves.
    dotnet "$program" --data-dir "$folder" --size 960x540 --trace >/dev/null 2>&1 &
    game=$!
    if ((RANDOM % 5 == 0)); then
      moment="start +$((RANDOM % 3000)) ms"
      sleep "$(printf '0.%03d' $((RANDOM % 1000)))"
      sleep $((RANDOM % 3))
    else
      if ! await 60 logged "$folder" "Entered StartMenu"; then
        kill -KILL "$game" 2>/dev/null
        echo "FAIL round $round: no start menu ($(basename "${saves[round % ${#saves[@]}]}"))"
        continue
      fi
      sleep 0.5
      press_continue
      sleep 1.5
      [[ $(grep 'Entered ' "$folder/Tessaline.log" | tail -n 1) == *"Entered StartMenu" ]] && press_continue
      local delay=$((RANDOM % 9000))
      moment="Continue +$delay ms"
      sleep "$((delay / 1000)).$(printf '%03d' $((delay % 1000)))"
    fi
    kill -KILL "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true

    if ! scene=$(python3 "$scratch/inspect.py" "$folder"); then
      echo "FAIL round $round ($moment): $scene"
      continue
    fi

    # The proof: the game starts on what the kill left, and Continue leads into the saved scene.
    mv "$folder/Tessaline.log" "$folder/killed.log" 2>/dev/null || true
    dotnet "$program" --data-dir "$folder" --size 960x540 --trace >/dev/null 2>&1 &
    game=$!
    said=""
    if await 60 logged "$folder" "Entered StartMenu" && follow_continue "$folder" "$scene"; then
      said=ok
    fi
    kill -KILL "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
    if grep -q "is kept as" "$folder/Tessaline.log"; then
      echo "FAIL round $round ($moment): $(grep "is kept as" "$folder/Tessaline.log" | head -n 1)"
    elif [ "$said" = ok ]; then
      echo "ok round $round ($moment): back in $scene"
    else
      echo "FAIL round $round ($moment): Continue did not lead into \"$scene\": $(grep 'Entered' "$folder/Tessaline.log" | tail -n 2 | tr '\n' ' ')"
    fi
    rm -rf "$folder"
  done
}

echo "== $kills kills, $jobs at a time"
for ((worker = 0; worker < jobs; worker++)); do
  worker "$worker" >"$scratch/worker$worker.log" 2>&1 &
done
wait $(jobs -p) 2>/dev/null || true
cat "$scratch"/worker*.log | sort -t' ' -k3 -n >"$scratch/rounds.log"
echo "kept whole: $(grep -c '^ok' "$scratch/rounds.log" || true) of $kills"
if grep '^FAIL' "$scratch/rounds.log"; then
  fail "Some kills lost something."
fi
echo "Every kill left a save that parses and leads back into its scene."
