# What window-check is written in: a display of its own, the game in it, and waiting for things to happen.

scratch=$(mktemp -d)
passed=0
unset WAYLAND_DISPLAY

clean_up() {
  local running
  running=$(jobs -p)
  [[ -z $running ]] || kill $running 2>/dev/null || true
  wait
  rm -rf "$scratch"
}
trap clean_up EXIT

fail() {
  echo "FAILED: $*" >&2
  [[ -z ${data:-} ]] || tail -n 40 "$data/log.txt" "$data.out" >&2 || true
  echo "window: $passed passed, 1 failed"
  exit 1
}

# check FUNCTION [ARGUMENT...]
check() {
  "$@"
  passed=$((passed + 1))
  echo "ok: $*"
}

# wait_until WHAT COMMAND...: the limit is generous because only a failing check reaches it.
wait_until() {
  local what=$1 deadline=$((SECONDS + 30))
  shift
  until "$@" >/dev/null 2>&1; do
    ((SECONDS < deadline)) || fail "gave up waiting until $what"
    sleep 0.05
  done
}

start_display() {
  Xvfb -displayfd 3 -screen 0 1600x1200x24 -nolisten tcp -noreset 3>"$scratch/display" 2>"$scratch/xvfb.out" &
  wait_until "Xvfb is ready" test -s "$scratch/display"
  export DISPLAY=":$(<"$scratch/display")"
}

start_window_manager() {
  openbox --sm-disable --startup "touch $scratch/managed" >"$scratch/openbox.out" 2>&1 &
  wait_until "the window manager is ready" test -e "$scratch/managed"
}

# find_window [TITLE]
find_window() { window=$(xdotool search --onlyvisible --name "^${1:-Zumbra}\$"); }

# start_game [DATA_FOLDER]: sets $data, $game_pid and $window.
start_game() {
  data=${1:-$(mktemp -u "$scratch/data.XXXXXX")}
  launch Zumbra "$game" --data-dir "$data"
}

# launch TITLE COMMAND...: runs a command that keeps its log in $data; sets $game_pid and $window.
launch() {
  local title=$1
  shift
  # A shell's background jobs would otherwise ignore Ctrl+C.
  env --default-signal=INT,HUP "$@" >"$data.out" 2>&1 &
  game_pid=$!
  wait_until "a window titled $title shows" find_window "$title"
}

logged() { grep -qF "$1" "$data/log.txt"; }

has_ended() { ! kill -0 "$game_pid"; }

expect_clean_end() {
  wait_until "the game has ended" has_ended
  wait "$game_pid" || fail "the exit code was $?"
  logged "Paused: the game is ending." || fail "no pause was reported before the end"
  ! grep -E ' (Error|Critical): ' "$data/log.txt" || fail "the log holds an error"
}

click() { xdotool mousemove --window "$window" "$1" "$2" click 1; }

# pixel_is X Y RRGGBB: give or take a little, for gradients and dithering.
pixel_is() {
  local seen at difference
  seen=$(xwd -silent -id "$window" | convert xwd:- -depth 8 -format "%[hex:p{$1,$2}]" info:) || return
  for at in 0 2 4; do
    difference=$((16#${seen:at:2} - 16#${3:at:2}))
    ((${difference#-} <= 6)) || return
  done
}

# expect_refusal EXIT_CODE WORDS COMMAND...: the command says one line, with these words in it, and ends.
expect_refusal() {
  local expected=$1 words=$2 said code=0
  shift 2
  said=$(timeout 30 "$@" 2>&1) || code=$?
  ((code == expected)) || fail "exit code $code instead of $expected: $said"
  [[ $said == *"$words"* && $said != *$'\n'* ]] || fail "expected one sentence with '$words' but got: $said"
}
