# Drives the real window on a private X server. Source it from the repository's root, after a build:
#
#   window_open 540x960 DATA_DIR [OPTION...]   start the game ($CONFIGURATION picks the build; default Debug)
#   window_click X Y                           pixels from the top left; xdotool works too, for anything else
#   window_shot FILE.png                       take a screenshot
#   window_close                               close it as a player would; fails unless the game exits with 0
#
# Whatever is still running is stopped when the shell exits.

window_open() {
    local size=$1 data=$2
    shift 2
    [ -n "${WINDOW_SERVER:-}" ] || window_start_desktop
    dotnet "src/Coilvane.Desktop/bin/${CONFIGURATION:-Debug}/net10.0/Coilvane.dll" --window "$size" --data-dir "$data" "$@" &
    WINDOW_GAME=$!
    window_await xdotool search --onlyvisible --name '^Coilvane$'
    WINDOW=$(xdotool search --onlyvisible --name '^Coilvane$' | head -n 1)
}

window_click() { xdotool mousemove --window "$WINDOW" "$1" "$2" click 1; }

window_shot() { import -window "$WINDOW" "$1"; }

window_close() {
    wmctrl -i -c "$WINDOW"
    timeout 30 tail --pid="$WINDOW_GAME" -s 0.1 -f /dev/null && wait "$WINDOW_GAME"
}

window_start_desktop() {
    local number
    number=$(mktemp)
    Xvfb -displayfd 3 -screen 0 2200x1500x24 -nolisten tcp -noreset 3>"$number" >/dev/null 2>&1 &
    WINDOW_SERVER=$!
    trap 'kill ${WINDOW_GAME:-} ${WINDOW_MANAGER:-} $WINDOW_SERVER 2>/dev/null || true' EXIT
    window_await test -s "$number"
    export DISPLAY=":$(cat "$number")" SDL_AUDIO_DRIVER=dummy SDL_VIDEO_DRIVER=x11
    rm "$number"
    openbox >/dev/null 2>&1 &
    WINDOW_MANAGER=$!
    window_await wmctrl -m
}

# Retries a command until it succeeds, for a minute at most.
window_await() {
    local deadline=$((SECONDS + 60))
    until "$@" >/dev/null 2>&1; do
        if [ "$SECONDS" -ge "$deadline" ]; then
            echo "Gave up waiting for: $*" >&2
            return 1
        fi
        sleep 0.1
    done
}
