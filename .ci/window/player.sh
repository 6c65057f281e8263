# The eyes and the hand of a player: screenshots, the landmarks in them, and the mouse.

# Where each landmark of the last look is, as "x y".
declare -A seen=()

# If the window has just gone, import waits for somebody to point at another one.
screenshot() { timeout 60 import -silent -window "$window" "$@" 2>/dev/null; }

look() {
  local step=4 name place
  local width=$((540 / step)) height=$((960 / step))
  seen=()
  while read -r name place; do
    seen[$name]=$place
  done < <(screenshot ppm:- | convert - -sample "${width}x$height!" -depth 8 rgb:- 2>/dev/null |
    od -An -v -tu1 -w3 | awk -v step=$step -v width=$width -f "$here/landmarks.awk" "$here/landmarks" -)
}

# saw LANDMARK...: the last look held all of them.
saw() {
  local name
  for name; do [[ -v seen[$name] ]] || return 1; done
}

shows() { look && saw "$@"; }
lacks() { ! shows "$1"; }

# Sets `left`, `top`, `right` and `bottom` to a landmark's box.
read_box() { read -r _ left top right bottom _ < <(grep "^$1 " "$here/landmarks"); }

# point X Y [MORE XDOTOOL COMMANDS]
point() { xdotool mousemove --window "$window" "$@"; }

# Clicks a landmark of the last look, and waits until it goes or the given one comes. A click can come too early to count,
# so the wait is short, and the caller looks again and repeats it.
press() {
  local deadline=$((SECONDS + 3))
  point ${seen[$1]} click 1
  while ((SECONDS < deadline)) && shows "$1" && ! saw "${2:-nothing}"; do :; done
}
