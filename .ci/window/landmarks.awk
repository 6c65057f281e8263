# Reads the table of landmarks, then a screenshot with one "red green blue" to a line; prints "name x y" for each landmark in it.
# The screenshot is `width` pixels across, and each of them stands for a square of `step` pixels of the window.

function channel(colour, at) { return 16 * digit(substr(colour, at, 1)) + digit(substr(colour, at + 1, 1)) }
function digit(character) { return index("0123456789ABCDEF", character) - 1 }

NR == FNR { if (NF && $1 !~ /^#/) table[$1] = $0; next }
{ red[FNR - 1] = $1; green[FNR - 1] = $2; blue[FNR - 1] = $3 }

END {
  tolerance = 32
  for (name in table) {
    $0 = table[name]
    r = channel($6, 1); g = channel($6, 3); b = channel($6, 5)
    found = sumX = sumY = 0
    for (y = int($3 / step); y < $5 / step; y++) {
      for (x = int($2 / step); x < $4 / step; x++) {
        at = y * width + x
        if ((red[at] - r) ^ 2 + (green[at] - g) ^ 2 + (blue[at] - b) ^ 2 <= tolerance ^ 2) {
          found++; sumX += x; sumY += y
        }
      }
    }
    if (found * step ^ 2 >= $7)
      print name, int((sumX / found + 0.5) * step), int((sumY / found + 0.5) * step)
  }
}
