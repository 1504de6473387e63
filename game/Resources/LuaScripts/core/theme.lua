-- The game's one look: its palette, type and the sizes every screen shares. Colours are kept as
-- "#RRGGBB" or "#RRGGBBAA" text, the form scene files use, and turned into engine colours on demand.
local Color = CS.Tesvalk.Engine.Color

local theme = {}

-- Tile colours, in the order levels number them (colour 1 is coral, ...).
theme.tiles = { "#FF6B6B", "#FFD166", "#2EC4B6", "#9B8CFF", "#5DADEC", "#7BD88F" }
-- Names a player reads in goals ("Collect 12 coral").
theme.tileNames = { "coral", "sun", "sea", "violet", "sky", "leaf" }

theme.colors = {
  coral = "#FF6B6B", coralDeep = "#B8405A",
  gold = "#FFD166", goldDeep = "#C99A2E",
  teal = "#2EC4B6", tealDeep = "#1B8078",
  violet = "#9B8CFF", violetDeep = "#5F52C0",
  ink = "#14113A", inkSoft = "#14113AC0",
  panel = "#2A2F62", panelEdge = "#3A4080",
  text = "#E8E4FF", muted = "#8F88C8", white = "#FFFFFF",
  dim = "#05031AC8",
  locked = "#4A4778", starOff = "#46418A",
  marked = "#E8E4FF",
}

theme.font = "Fonts/DejaVuSans-Bold"

-- Type sizes in canvas units of the 1280 x 720 reference canvas.
theme.type = { title = 96, heading = 44, body = 28, label = 18, value = 38, small = 18 }

-- Durations shared by the screens, seconds.
theme.motion = { panelIn = 0.28, panelOut = 0.18, button = 0.12 }

local cache = {}

-- theme.color("#FF6B6B" | "coral" [, alpha]) -> Color. Named colours come from theme.colors.
function theme.color(text, alpha)
  local key = alpha and (text .. "@" .. alpha) or text
  local found = cache[key]
  if found ~= nil then
    return found
  end
  local hex = theme.colors[text] or text
  local r, g, b, a = hex:match("^#(%x%x)(%x%x)(%x%x)(%x?%x?)$")
  if r == nil then
    error("theme.color: '" .. tostring(text) .. "' is neither a theme colour nor #RRGGBB[AA]", 2)
  end
  a = alpha or (a ~= "" and tonumber(a, 16) / 255 or 1)
  found = Color(tonumber(r, 16) / 255, tonumber(g, 16) / 255, tonumber(b, 16) / 255, a)
  cache[key] = found
  return found
end

-- The engine colour of tile colour `n` (1-based).
function theme.tile(n, alpha)
  local hex = theme.tiles[n]
  if hex == nil then
    error("theme.tile: there is no tile colour " .. tostring(n) .. " (1 to " .. #theme.tiles .. ")", 2)
  end
  return theme.color(hex, alpha)
end

return theme
